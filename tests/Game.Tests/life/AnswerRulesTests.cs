/*
 * Tests what an answer costs and gives, and which lanes are open to the runner. Asking turns a row
 * of cells into the current question of a fresh world; a test then sets the counters and calls
 * CheckAnswersEffects with a lane index, or CheckAllAnswerPrecondition with a track piece. Results
 * are read from the player's features, from the changes recorded by the panel, and from the
 * piece's closed flags and materials. Lanes are numbered from 0, while the cells are named from
 * answer01, so index 1 reads answer02.
 */
using static Velto.Game.Tests.life.Rows;

namespace Velto.Game.Tests.life;

public class AnswerRulesTests
{
    // A world whose current question is the given row.
    private static LifeWorld Asking(QuestionData row)
    {
        var w = new LifeWorld().Slots("SingleQuestion/Random");
        // The row goes through the game's own conversion, so these tests cover the reading of the
        // cells as well as the rules applied to them.
        w.Game.currentQuestion = VeltoGame.ConvertQuestionDataToQuestion(row);
        return w;
    }

    // A track piece laid out as the game builds one: piece, holder, lane path, and the lane's "Mesh".
    // Lane colours and icons follow only on the runner's piece, so the runner can be put on it.
    private static Part Piece(LifeWorld? runnerOn = null)
    {
        var piece = new GameObject("Part").AddComponent<Part>();
        GameObject[] meshes = new GameObject[3];
        for (int lane = 0; lane < 3; lane++)
        {
            var holder = new GameObject("Holder");
            holder.transform.SetParent(piece.transform, false);
            var path = new GameObject("Lane" + lane);
            path.transform.SetParent(holder.transform, false);
            piece.tracks[lane] = path.AddComponent<Spline>();
            // The lanes lie side by side at x = -1, 0 and 1, and each runs 10 units along z.
            piece.tracks[lane].SetPoints(new Vector3(lane - 1, 0, 0), new Vector3(lane - 1, 0, 10));
            meshes[lane] = new GameObject("Mesh");
            meshes[lane].transform.SetParent(path.transform, false);
            meshes[lane].AddComponent<MeshRenderer>();
        }
        // The meshes are gathered only now, since every lane's mesh object must already hang below
        // its track to be found.
        piece.GetMeshes();
        if (runnerOn is not null)
        {
            runnerOn.Player.splineFollower = runnerOn.Player.gameObject.AddComponent<SplineFollower>();
            // The runner counts as being on this piece because its follower points at one of the
            // piece's tracks, here the middle one.
            runnerOn.Player.splineFollower.spline = piece.tracks[1];
        }
        return piece;
    }

    /// <summary>
    /// Each material is named after its colour, because Surfaces compares names. Open lanes show
    /// green, blue and red from lane 0 to 2, and a closed lane shows gray. A test that puts the
    /// runner on a piece calls this before the evaluation.
    /// </summary>
    private static void WithMaterials(VeltoGame game)
    {
        game.grayTrackMat = new Material("gray", Color.gray);
        game.greenTrackMat = new Material("green", Color.green);
        game.blueTrackMat = new Material("blue", Color.blue);
        game.redTrackMat = new Material("red", Color.red);
    }

    /// <summary>
    /// Reads the three surfaces in lane order, and is meaningful only after an evaluation with the
    /// runner on the piece.
    /// </summary>
    private static string[] Surfaces(Part p) =>
        [.. Enumerable.Range(0, Part.LaneCount).Select(i => p.Mesh(i)!.GetComponent<MeshRenderer>()!.sharedMaterial.name)];

    private static bool[] Closed(Part p) => [p.IsClosed(0), p.IsClosed(1), p.IsClosed(2)];

    /// <summary>
    /// The cost is taken from the counter and also from the figure shown: 3 coins, a cost of 3 and
    /// +5 leave 5 and show 2. Two effects add up before display, giving 6 and 3. Counters may go
    /// below zero, as 1 - 4 = -3 does, and a heart cost leaves the coin figure alone.
    /// </summary>
    [Theory]
    [InlineData("Coin:3", "Coin:+5", "", 3, 5, 2)]
    [InlineData("Coin:3", "Coin:+5", "Coin:+1", 3, 6, 3)]
    [InlineData("", "Coin:-4", "", 1, -3, -4)]
    [InlineData("Heart:2", "Coin:+5", "", 3, 8, 5)]
    public void The_coin_shown_above_the_lane_is_the_effects_minus_the_cost(string condition, string fx1, string fx2, int coin, int after, int shown)
    {
        LifeWorld w = Asking(Row("q", "answer01Precondition=" + condition, "answer01Fx01=" + fx1, "answer01Fx02=" + fx2));
        w.Features.coin = coin;
        // Two hearts cover the heart cost in the last row.
        w.Features.heart = 2;
        w.Game.CheckAnswersEffects(0);
        Assert.Equal(after, w.Features.coin);
        Assert.Equal(shown, w.Panel.shown.Single().coin);
    }

    [Fact]
    public void A_resource_condition_is_paid_and_the_hud_shows_the_net_change()
    {
        LifeWorld w = Asking(Row("q", "answer02Precondition=Coin:3", "answer02Fx01=Coin:+5", "answer02Fx02=Heart:-2", "answer02Fx03=Coin:+1",
            "answer03Precondition=Education:4"));
        w.Features.coin = 3;
        w.Features.heart = 1;

        // Coins go 3 - 3 + 5 + 1 = 6, a net change of 3, and hearts go 1 - 2 = -1.
        w.Game.CheckAnswersEffects(1);

        Assert.Equal((6, -1, 0), (w.Features.coin, w.Features.heart, w.Features.education));
        // The recorded entry holds the lane, then the net coin, heart and education.
        Assert.Equal((1, 3, -2, 0), w.Panel.shown.Single());
        // The net change is summed in these three fields, which must be back at zero or the next
        // answer would show this one's change as well.
        Assert.Equal((0, 0, 0), (w.Game.answerCoin, w.Game.answerHeart, w.Game.answerEducation));

        // The next answer starts from nothing, and a cost larger than the counter leaves it negative.
        w.Game.CheckAnswersEffects(2);
        Assert.Equal(-4, w.Features.education);
        Assert.Equal((2, 0, 0, -4), w.Panel.shown[1]);
    }

    [Fact]
    public void Without_a_hud_the_net_change_is_still_cleared_for_the_next_answer()
    {
        LifeWorld w = Asking(Row("q", "answer01Fx01=Coin:+5"));
        w.Game.veltoPanel = null;
        w.Game.CheckAnswersEffects(0);
        // If the clearing depended on a panel being there, the 5 would be carried into the next
        // answer.
        Assert.Equal((5, 0), (w.Features.coin, w.Game.answerCoin));
    }

    [Fact]
    public void Dying_leaves_the_age_and_the_rest_of_the_answer_still_applies()
    {
        LifeWorld w = Asking(Row("q", "answer01Precondition=Heart:2", "answer01Fx01=Age:Dead", "answer01Fx02=Coin:+4", "answer01Fx03=Profession:Soldier"));
        w.Features.heart = 5;

        // The dead effect stands first on purpose: stopping there would lose the coins and the
        // profession that follow. Hearts go 5 - 2 = 3 through the condition.
        w.Game.CheckAnswersEffects(0);

        Assert.True(w.Game.playerDeath);
        // Death is kept in playerDeath, and the age stays at the Kid a fresh world starts with.
        Assert.Equal(AgeEnum.Kid, w.Features.age);
        Assert.Equal((4, 3, ProfessionEnum.Soldier), (w.Features.coin, w.Features.heart, w.Features.profession));
        Assert.Equal((0, 4, -2, 0), w.Panel.shown.Single());
    }

    /// <summary>
    /// The expected text lists the changed fields as name=value, followed by the calls made on the
    /// player. Couple creates a companion, while Divorced and Single both remove one; WithChild
    /// creates a child, and both childless states remove the children. An Empty value, a skin or
    /// hair colour, or a sequence item as an effect changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Gender:Male", "gender=Male")]
    [InlineData("Age:Teen", "age=Teen")]
    [InlineData("Profession:Doctor", "profession=Doctor")]
    [InlineData("Relation:Couple", "relation=Couple CreateCompanion")]
    [InlineData("Relation:Divorced", "relation=Divorced DeleteCompanion")]
    [InlineData("Relation:Single", "relation=Single DeleteCompanion")]
    [InlineData("Relation:Empty", "")]
    [InlineData("ChildState:WithChild", "childState=WithChild CreateChild")]
    [InlineData("ChildState:NoChild", "childState=NoChild DeleteChildren")]
    [InlineData("ChildState:WithoutChild", "childState=WithoutChild DeleteChildren")]
    [InlineData("ChildState:Empty", "")]
    [InlineData("SkinColor:Black", "")]
    [InlineData("HairColor:Blue", "")]
    [InlineData("Empty:", "")]
    [InlineData("SequenceQuestion:x", "")]
    public void Each_effect_changes_its_feature_and_brings_the_family_in_line(string effect, string expected)
    {
        LifeWorld w = Asking(Row("q", "answer01Fx01=" + effect));
        // The start values differ from the ones the rows name, so a wrongly written colour or a
        // missed relation shows up as a difference.
        w.Features.skinColor = SkinColorEnum.White;
        w.Features.hairColor = HairColorEnum.Brown;
        w.Features.relation = RelationEnum.Empty;
        // The features are changed in place, so the state before is kept as text; a second
        // reference would only be compared with itself.
        string before = JsonUtility.ToJson(w.Features);

        w.Game.CheckAnswersEffects(0);

        var changes = new List<string>();
        // Comparing every public field also catches an effect that writes to a field it does not
        // name.
        foreach (var field in typeof(PlayerFeatures).GetFields())
        {
            object? now = field.GetValue(w.Features);
            object? was = field.GetValue(JsonUtility.FromJson<PlayerFeatures>(before));
            if (!Equals(now, was)) changes.Add($"{field.Name}={now}");
        }
        changes.AddRange(w.Player.calls);
        Assert.Equal(expected, string.Join(" ", changes));
    }

    [Fact]
    public void Only_a_sequence_question_chains_to_the_follow_up_of_its_answer()
    {
        LifeWorld single = Asking(Row("q", "answer01_sequence=next"));
        // The follow-up cell is filled in, yet a question of the default type ignores it.
        single.Game.CheckAnswersEffects(0);
        Assert.False(single.Game.isSequence);

        LifeWorld sequence = Asking(Row("q", "questionType=SequenceQuestion", "answer01_sequence=next"));
        // The second answer has no follow-up cell, so even a sequence question does not chain from
        // it.
        sequence.Game.CheckAnswersEffects(1);
        Assert.False(sequence.Game.isSequence);
        sequence.Game.CheckAnswersEffects(0);
        Assert.Equal((true, "next"), (sequence.Game.isSequence, sequence.Game.sequenceQuestionID));
    }

    [Theory]
    [InlineData(RelationEnum.Single, false)]
    [InlineData(RelationEnum.Divorced, false)]
    [InlineData(RelationEnum.Empty, false)]
    [InlineData(RelationEnum.Couple, true)]
    public void A_lane_asking_for_a_couple_is_open_only_to_a_couple(RelationEnum relation, bool open)
    {
        LifeWorld w = Asking(Row("q", "answer03Precondition=Relation:Couple"));
        WithMaterials(w.Game);
        w.Features.relation = relation;
        Part piece = Piece(w);

        w.Game.CheckAllAnswerPrecondition(piece);

        // The first two lanes have no condition and are open for each relation; only the third
        // depends on the row.
        Assert.Equal([false, false, !open], Closed(piece));
        Assert.Equal(["green", "blue", open ? "red" : "gray"], Surfaces(piece));
    }

    /// <summary>
    /// Since dying does not change the age, no player ever matches Age:Dead. The Kid condition
    /// matches the starting age, and Gender:Male does not match a fresh world. No runner is on this
    /// piece, so the flags are set without any materials.
    /// </summary>
    [Fact]
    public void An_answer_condition_of_a_dead_age_keeps_its_lane_locked()
    {
        LifeWorld w = Asking(Row("q", "answer01Precondition=Age:Dead", "answer02Precondition=Age:Kid", "answer03Precondition=Gender:Male"));
        Part piece = Piece();
        w.Game.CheckAllAnswerPrecondition(piece);
        Assert.Equal([true, false, true], Closed(piece));
    }

    /// <summary>
    /// The evaluation starts afresh each time: 1 coin is short of 2, and exactly 2 is enough. The
    /// heart lane stays closed throughout, which shows that a pick-up opens only the lane whose
    /// condition it meets.
    /// </summary>
    [Fact]
    public void A_lane_opens_as_soon_as_a_pick_up_gives_the_missing_coin()
    {
        LifeWorld w = Asking(Row("q", "answer01Precondition=Coin:2", "answer02Precondition=Heart:1"));
        WithMaterials(w.Game);
        w.Features.coin = 1;
        Part piece = Piece(w);
        w.Game.CheckAllAnswerPrecondition(piece);
        Assert.Equal([true, true, false], Closed(piece));

        w.Features.coin += 1;
        w.Game.CheckAllAnswerPrecondition(piece);

        Assert.Equal([false, true, false], Closed(piece));
        Assert.Equal(["green", "gray", "red"], Surfaces(piece));
    }

    [Fact]
    public void On_a_second_chance_only_a_recorded_lane_with_a_deadly_effect_is_shown_deadly_and_closed()
    {
        LifeWorld w = Asking(Row("q", "answer01Fx02=Age:Dead", "answer03Fx01=Age:Dead", "answer02Fx01=Heart:-3"));
        WithMaterials(w.Game);
        // Lane 0 is deadly but not recorded, lane 1 is recorded but only costs hearts, and lane 2
        // is both. The 7 and -1 name no lane and have to be passed over without an error.
        w.Manager!.deathLineNumbers.AddRange([1, 2, 7, -1]);
        Part piece = Piece(w);

        w.Game.CheckAllAnswerPrecondition(piece);
        // Outside a second chance the recorded lanes have no effect, so a deadly lane looks open.
        Assert.Equal([false, false, false], Closed(piece));

        w.Manager.isContinue = true;
        w.Game.CheckAllAnswerPrecondition(piece);

        Assert.Equal([false, false, true], Closed(piece));
        Assert.Equal(["green", "blue", "gray"], Surfaces(piece));

        // A fresh evaluation after the second chance opens the lane again.
        w.Manager.isContinue = false;
        w.Game.CheckAllAnswerPrecondition(piece);
        Assert.Equal([false, false, false], Closed(piece));
    }

    [Fact]
    public void The_piece_a_gate_built_ahead_is_evaluated_and_a_gate_without_one_is_left_alone()
    {
        LifeWorld w = Asking(Row("q", "answer02Precondition=Coin:9"));
        Part ahead = Piece();
        var gate = new GameObject("Sign").AddComponent<Sign>();

        w.Game.CheckNextAnswerPrecondition(gate.gameObject);
        // The gate does not point at the piece yet, so the call does nothing, although the piece
        // exists and its second lane would fail.
        Assert.Equal([false, false, false], Closed(ahead));

        gate.newPart = ahead.gameObject;
        w.Game.CheckNextAnswerPrecondition(gate.gameObject);
        Assert.Equal([false, true, false], Closed(ahead));
    }

    [Fact]
    public void Only_resource_conditions_show_a_cost_on_the_answer_box()
    {
        using var host = new HeadlessHost();
        // A text is shown or hidden through its parent, so each one gets a holder of its own, next
        // to the cost holder they share.
        static Text Cost(string name)
        {
            var holder = new GameObject(name);
            var text = new GameObject("Text").AddComponent<Text>();
            text.transform.SetParent(holder.transform, false);
            return text;
        }
        AnswerUI Box() => new()
        {
            costHolder = new GameObject("cost"),
            answerCoinPreconText = Cost("coin"),
            answerHeartPreconText = Cost("heart"),
            answerEduPreconText = Cost("edu"),
        };
        static GameObject HolderOf(Text t) => t.transform.parent!.gameObject;
        static bool[] Shown(AnswerUI b) => [b.costHolder!.activeSelf, HolderOf(b.answerCoinPreconText).activeSelf, HolderOf(b.answerHeartPreconText).activeSelf, HolderOf(b.answerEduPreconText).activeSelf];
        // New objects start active, so they are switched off first; whatever is active afterwards
        // was switched on by the call under test.
        static void HideAll(AnswerUI b) { foreach (var o in new[] { b.costHolder!, HolderOf(b.answerCoinPreconText), HolderOf(b.answerHeartPreconText), HolderOf(b.answerEduPreconText) }) o.SetActive(false); }

        AnswerUI box = Box();
        HideAll(box);
        // Only the field that featureType names is shown, and the number keeps its sign.
        VeltoGame.SetAnswerPreconditionText(box, new PlayerFeatures { featureType = FeatureEnum.Heart, heart = -3 });
        Assert.Equal([true, false, true, false], Shown(box));
        Assert.Equal("-3", box.answerHeartPreconText.text);

        AnswerUI other = Box();
        HideAll(other);
        VeltoGame.SetAnswerPreconditionText(other, new PlayerFeatures { featureType = FeatureEnum.Relation, relation = RelationEnum.Couple });
        // A missing condition is accepted and, like a relation, leaves both the shared holder and
        // the three texts hidden.
        VeltoGame.SetAnswerPreconditionText(other, null);
        Assert.Equal([false, false, false, false], Shown(other));
        GC.KeepAlive(host);
    }

    [Fact]
    public void A_lane_without_an_answer_is_reported_and_changes_nothing()
    {
        LifeWorld w = Asking(Row("q", "answer01Fx01=Coin:+1"));
        // Index 3 is one past the last of the three answers: one error is logged, nothing is
        // thrown and the panel is not called.
        w.Game.CheckAnswersEffects(3);
        Assert.Equal(0, w.Features.coin);
        Assert.Single(w.Errors);
        Assert.Empty(w.Panel.shown);
    }
}

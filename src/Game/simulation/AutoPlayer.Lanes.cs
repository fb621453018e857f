/// <summary>Running: tapping to start and dragging to the lane the policy picks.</summary>
public sealed partial class AutoPlayer
{
    /// <summary>
    /// Decide calls this only when no menu used the frame. Each early return leaves the input
    /// untouched, so the same checks run again on the next frame.
    /// </summary>
    private void TryRun(InputFrame frame)
    {
        if (SubGame.current is not VeltoGame game || !game || game.state != SubGame.State.play) return;
        Player runner = Player.current;
        if (runner is not { IsAlive: true } || !runner || game.veltoPanel is not { IsAlive: true } || !game.veltoPanel.gameObject.activeInHierarchy) return;
        var open = new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.3f);
        if (runner.animationInit)
        {
            gesture = AutoGesture.Tap(open);
            gesture.Apply(frame);
            waitFrames = SettleFrames;
            return;
        }
        if (!runner.canChangeLine) return;
        Part? piece = runner.CurrentPart();
        if (piece is not { IsAlive: true }) return;
        // The lane is chosen once per piece and kept until the piece changes. Choosing again on
        // each call would let a random pick swing between lanes mid-approach.
        if (!ReferenceEquals(piece, decidedPiece))
        {
            decidedPiece = piece;
            targetLane = ChooseLane(game, piece);
        }
        // A target refused here is kept, so it is tried again on later frames while the runner
        // stays on this piece.
        if (runner.lineNumber == targetLane || runner.CheckTrackInvisible(targetLane)) return;
        // Only the direction depends on the target: on a screen 1000 wide the drag is 200 left or
        // right, whether the target is one lane away or two. If the runner is still off target
        // after the gesture and the wait, another drag follows.
        float dx = (targetLane > runner.lineNumber ? 1f : -1f) * world.Screen.width * 0.2f;
        gesture = AutoGesture.Drag(open, open + new Vector2(dx, 0f));
        gesture.Apply(frame);
        waitFrames = SwipeGapFrames;
    }

    /// <summary>The lane the policy takes at the runner's piece, among the open ones.</summary>
    public int ChooseLane(VeltoGame game, Part piece)
    {
        Question? q = game.currentQuestion;
        Span<int> open = stackalloc int[3];
        int count = 0;
        for (int lane = 0; lane < 3; lane++)
            if (!piece.IsClosed(lane)) open[count++] = lane;
        // With no open lane this must return before the switch, because Next(0) would divide by
        // zero.
        if (q is null || count == 0) return 1;
        return policy switch
        {
            AutoPlayPolicy.Random => open[Next(count)],
            AutoPlayPolicy.Greedy => MostCoin(q, open[..count]),
            AutoPlayPolicy.Reckless => PickBy(q, open[..count], deadly: true),
            _ => PickBy(q, open[..count], deadly: false),
        };
    }

    /// <summary>
    /// Picks at random among the open lanes whose deadliness matches; if none match, any open lane
    /// will do, so a cautious player can still take a deadly one.
    /// </summary>
    private int PickBy(Question q, ReadOnlySpan<int> open, bool deadly)
    {
        Span<int> fit = stackalloc int[3];
        int count = 0;
        foreach (int lane in open)
            if (IsDeadly(q, lane) == deadly) fit[count++] = lane;
        if (count == 0) return open[Next(open.Length)];
        return fit[Next(count)];
    }

    // Lanes that pay the same are all as good to a greedy player: it takes any of them, not always the leftmost.
    private int MostCoin(Question q, ReadOnlySpan<int> open)
    {
        Span<int> best = stackalloc int[3];
        int count = 0;
        int bestCoin = int.MinValue;
        foreach (int lane in open)
        {
            // Deadly lanes are skipped only while a safe one is open; if all are deadly, they
            // compete on coin.
            if (IsDeadly(q, lane) && HasSafe(q, open)) continue;
            int coin = NetCoin(q, lane);
            // A higher coin restarts the list and a tie extends it: 5, 8, 8 ends with the last two
            // lanes and count 2.
            if (coin > bestCoin) (bestCoin, count) = (coin, 0);
            if (coin == bestCoin) best[count++] = lane;
        }
        return count == 0 ? open[0] : best[count == 1 ? 0 : Next(count)];
    }

    private static bool HasSafe(Question q, ReadOnlySpan<int> open)
    {
        foreach (int lane in open)
            if (!IsDeadly(q, lane)) return true;
        return false;
    }

    /// <summary>Whether the answer on a lane has an effect that kills.</summary>
    public static bool IsDeadly(Question q, int lane)
    {
        // A lane without an answer counts as not deadly.
        if (lane >= q.Answers.Count) return false;
        foreach (PlayerFeatures fx in q.Answers[lane].Effect)
            if (fx.featureType == FeatureEnum.Age && fx.age == AgeEnum.Dead) return true;
        return false;
    }

    /// <summary>
    /// Coin gained minus coin paid: an effect of 10 with a precondition of 4 gives 6. Other
    /// features are ignored.
    /// </summary>
    private static int NetCoin(Question q, int lane)
    {
        if (lane >= q.Answers.Count) return 0;
        int coin = 0;
        foreach (PlayerFeatures fx in q.Answers[lane].Effect)
            if (fx.featureType == FeatureEnum.Coin) coin += fx.coin;
        foreach (PlayerFeatures cost in q.Answers[lane].Precondition)
            if (cost.featureType == FeatureEnum.Coin) coin -= cost.coin;
        return coin;
    }
}

/*
 * Checks the small hop a model makes, both on the model alone and as set off by a lane change in
 * the runner. The hop moves and squashes the "Body" transform, which the animator may be posing as
 * well, so the tests compare it with a twin or with a rest pose noted beforehand. Hop starts the
 * motion, host frames carry it on, and Bouncing tells whether it is still under way.
 */
using static Velto.Game.Tests.art.ArtTestKit;

namespace Velto.Game.Tests.art;

public class PersonBounceTests
{
    [Theory]
    [InlineData(AgeEnum.Baby, "run")]
    [InlineData(AgeEnum.Adult, "run")]
    [InlineData(AgeEnum.Old, "stop")]
    public void A_hop_rises_squashes_at_touchdown_and_settles_back_to_the_rest_pose(AgeEnum age, string state)
    {
        using var host = new HeadlessHost();
        // A twin without the bounce plays the same clip beside it: the pose the hop must come back to.
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(3), age));
        GameObject without = EngineObject.Instantiate(PeopleModels.Template(Person(3), age));
        EngineObject.Destroy(without.GetComponent<PersonBounce>()!);
        model.GetComponent<Animator>()!.SetTrigger(state);
        // Both triggers are set before the same frame, so the two clips stay in step and any
        // difference between the bodies comes from the hop.
        without.GetComponent<Animator>()!.SetTrigger(state);
        host.RunSeconds(0.5);
        PersonBounce bounce = model.GetComponent<PersonBounce>()!;
        Transform body = model.transform.Find("Body")!, plain = without.transform.Find("Body")!;

        bounce.Hop();
        float highest = 0f, shortest = 1f;
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            // Measured against the twin, not the start pose, because the run clip moves the body
            // too.
            highest = MathF.Max(highest, body.localPosition.y - plain.localPosition.y);
            // A ratio, so 0.9 means a body squashed by a tenth whatever scale the clip gives it.
            // The start value of 1 stands for no squash.
            shortest = MathF.Min(shortest, body.localScale.y / plain.localScale.y);
            // The feet never sink into the ground.
            Assert.True(Bounds(model).min.y > -0.03f, $"frame {i}: feet at {Bounds(model).min.y}");
        }
        Assert.True(highest > 0.02f, $"rose {highest}");
        Assert.InRange(shortest, 0.8f, 0.95f);
        // The hop has to be over within the 60 frames, since the pose is compared with the twin's
        // right after.
        Assert.False(bounce.Bouncing);
        Assert.Equal(plain.localPosition, body.localPosition);
        Assert.Equal(plain.localScale, body.localScale);
    }

    [Fact]
    public void Hops_in_a_row_and_a_model_put_away_mid_hop_come_back_standing()
    {
        using var host = new HeadlessHost();
        GameObject model = EngineObject.Instantiate(PeopleModels.Template(Person(5), AgeEnum.Kid));
        // With no animator posing the hips every frame, the squash must still not pile up.
        model.GetComponent<Animator>()!.enabled = false;
        Transform body = model.transform.Find("Body")!;
        Vector3 restPosition = body.localPosition, restScale = body.localScale;
        PersonBounce bounce = model.GetComponent<PersonBounce>()!;

        // Each hop follows the last by only 0.12 s. If Hop took the pose of the moment as its rest
        // pose, every round would add to the error and the body would not come back.
        for (int i = 0; i < 4; i++)
        {
            bounce.Hop();
            host.RunSeconds(0.12);
        }
        host.RunSeconds(1.0);
        Assert.Equal(restPosition, body.localPosition);
        Assert.Equal(restScale, body.localScale);

        bounce.Hop();
        host.RunSeconds(0.1);
        // Makes sure the model is really put away in mid-hop; otherwise the checks after SetActive
        // would prove nothing.
        Assert.NotEqual(restPosition, body.localPosition);
        model.SetActive(false);
        // No frame runs in between, so switching the model off must itself restore the pose. The
        // later check shows that the broken-off hop does not resume.
        Assert.Equal(restPosition, body.localPosition);
        Assert.Equal(restScale, body.localScale);
        model.SetActive(true);
        host.RunSeconds(0.5);
        Assert.Equal(restPosition, body.localPosition);
    }
}

/// <summary>
/// Checks that a hop follows from an actual change of lane and not from the swipe alone.
/// </summary>
public class LaneHopTests
{
    [Fact]
    public void A_lane_change_hops_the_character_and_a_swipe_against_the_edge_does_not()
    {
        using var w = new Velto.Game.Tests.runner.TrackWorld();
        w.Runner.canChangeLine = true;
        w.Runner.Tap();
        w.Host.RunSeconds(0.5);
        PersonBounce bounce = w.Runner.currentCharacter!.GetComponentInChildren<PersonBounce>()!;
        Assert.False(bounce.Bouncing);

        w.Runner.Right();
        w.Host.Step();
        Assert.True(bounce.Bouncing);
        // Lets the first hop end, so that the check after the second swipe cannot mistake it for a
        // new one.
        w.Host.RunSeconds(1);
        Assert.False(bounce.Bouncing);

        // The first swipe already reached the outermost lane, so this one has nowhere to go and
        // must not hop.
        w.Runner.Right();
        w.Host.Step();
        Assert.False(bounce.Bouncing);
    }
}

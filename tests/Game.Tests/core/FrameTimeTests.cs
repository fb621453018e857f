using Velto.Game.Tests.support;

namespace Velto.Game.Tests.core;

/// <summary>A slow or stalled machine steps the game in long frames; the rules of a level must not notice.</summary>
public class FrameTimeTests
{
    // The runner's own speed, twice it, and the developer speed-up (S held: five times).
    [Theory]
    [InlineData(1f / 240f, 1f, false)]
    [InlineData(1f / 15f, 1f, false)]
    [InlineData(0.1f, 1f, false)]
    [InlineData(0.1f, 2f, false)]
    [InlineData(1f / 60f, 1f, true)]
    [InlineData(0.1f, 1f, true)]
    public void A_whole_level_passes_the_same_gates_with_the_same_answers_at_any_frame_time(float frameTime, float speed, bool speedUp)
    {
        List<(string question, int lane)> reference = PlayFirstLevel(1f / 60f, 1f, speedUp: false);
        Assert.True(reference.Count >= 3, $"only {reference.Count} gates at 1/60 s");

        Assert.Equal(reference, PlayFirstLevel(frameTime, speed, speedUp));
    }

    // Plays the first level with a lane chosen by the question alone, never by timing, and lists each
    // gate passed with the question it asked and the lane taken.
    private static List<(string question, int lane)> PlayFirstLevel(float frameTime, float speed, bool speedUp)
    {
        using var folder = new TempFolder();
        var life = new LifeHost(folder, w => w.App.isDevelopmentBuild = speedUp, frameTime: frameTime).Start();
        life.StartLife("Ada");
        life.Runner.speed *= speed;
        life.RunToFirstChoice();
        if (speedUp) life.Host.HoldKey(KeyCode.S, true);
        var gates = new List<(string, int)>();
        VeltoGame game = life.Game;
        int slot = game.currentLevel.questionIndex;
        string? asked = game.currentQuestion?.QuestionID;
        life.Host.AfterStep += host =>
        {
            using World.Scope scope = host.World.Enter();
            Player runner = Player.current;
            if (game.currentLevel.questionIndex > slot) gates.Add((asked!, runner.lineNumber));
            slot = game.currentLevel.questionIndex;
            asked = game.currentQuestion?.QuestionID;
            SteerToSafeLane(game, runner);
        };

        life.Host.RunUntil(() => life.End.IsOpen, 300, $"the end of the level at {frameTime} s frames");
        Assert.Equal(EndGamePanel.WinTitle(1), life.End.displayUI.text.text);
        Assert.Equal(game.currentLevel.questions.Length, gates.Count);
        Assert.Equal(0, life.World.ErrorCount);
        return gates;
    }

    private static void SteerToSafeLane(VeltoGame game, Player runner)
    {
        if (!runner.canChangeLine || game.currentQuestion is not { } q || game.RunnerPiece() is not { } piece) return;
        int target = -1;
        bool[] closed = [piece.IsClosed(0), piece.IsClosed(1), piece.IsClosed(2)];
        for (int lane = 0; lane < 3 && target < 0; lane++)
            if (!closed[lane] && !AutoPlayer.IsDeadly(q, lane)) target = lane;
        if (target < 0 || target == runner.lineNumber) return;
        if (target < runner.lineNumber) runner.Left();
        else runner.Right();
    }
}

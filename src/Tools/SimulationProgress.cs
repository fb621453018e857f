using Spectre.Console;

namespace Velto.Tools;

/// <summary>
/// Shows how far a simulation has got: a progress bar redrawn in place on a terminal, plain
/// lines now and then when the output goes to a file or a pipe.
/// </summary>
public sealed class SimulationProgress
{
    private readonly TextWriter error;
    private readonly int total;
    private readonly int step;
    private ProgressTask? bar;

    public SimulationProgress(TextWriter error, int total)
    {
        this.error = error;
        this.total = total;
        // About twenty lines for a long run, a line for every life of a short one.
        step = Math.Max(1, total / 20);
    }

    /// <summary>True when the bar can be drawn: the standard error of a terminal.</summary>
    public bool OnTerminal => ReferenceEquals(error, Console.Error) && !Console.IsErrorRedirected;

    /// <summary>Runs the work, showing its progress as it reports lives done through <see cref="Done"/>.</summary>
    public T Run<T>(Func<T> work)
    {
        if (!OnTerminal) return work();
        IAnsiConsole console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Out = new AnsiConsoleOutput(Console.Error),
            // The report itself may go to a file while the bar still has a terminal to draw on.
            Interactive = InteractionSupport.Yes,
        });
        return console.Progress()
            .AutoClear(true)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                bar = context.AddTask("lives", maxValue: total);
                return work();
            });
    }

    /// <summary>Lives played so far; called from one thread at a time.</summary>
    public void Done(int lives)
    {
        if (bar is not null)
        {
            bar.Value = lives;
            bar.Description = $"{lives}/{total} lives";
            return;
        }
        if (lives % step == 0 || lives == total) error.WriteLine($"{lives}/{total} lives");
    }
}

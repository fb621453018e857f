using Velto.Desktop.Bench;
using Velto.Desktop.Cli;
using Velto.Desktop.Hosting;

namespace Velto.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var commandLine = new HostCommandLine();
        commandLine.Root.SetAction(parsed => Run(commandLine.ToOptions(parsed)));
        return commandLine.Root.Parse(args).Invoke();
    }

    private static int Run(HostOptions options)
    {
        if (options.CheckScreenshots is not null) return ScreenshotCheck.Run(options.CheckScreenshots, options.MinColours, Console.Out);
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 3;
        }
        if (options.Bench) return new BenchRunner(options).Run();
        var setup = new HostSetup
        {
            RegisterScenes = GameBoot.Register,
            SceneName = options.Scene ?? GameBoot.FirstScene,
            StartAutoplay = options.Autoplay ? w => AutoplayHook.TryEnable(w, typeof(GameBoot), options.AutoplayPolicy, out var feed) ? feed : null : null,
        };
        return new DesktopHost(options, setup).Run();
    }
}

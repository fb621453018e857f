using Velto.Platform;

/// <summary>
/// One run of the game in a headless world of its own: the real first scene, the stand-in
/// services with the ad behaviour asked for and remote values at their defaults, and the
/// automatic player. It plays until enough lives have ended, a life takes too long, or the world
/// cannot go on. Nothing is shared with other runs, so runs can play side by side on other threads.
/// </summary>
internal sealed class SimulatedGame : IDisposable
{
    private readonly SimulationOptions options;
    private readonly LifeStatistics statistics;
    private readonly SimulationLog log;
    private readonly HeadlessHost host;
    private readonly LifeObserver observer;
    private readonly PressWatch presses = new();
    private readonly IDataFileSystem saves;
    private readonly string? startSave;
    private readonly string? bootFailure;
    private int errorsSeen;

    /// <param name="saves">Where the save file is kept: the disk, or the memory.</param>
    /// <param name="startSave">The save to start from when the folder holds none; null for a first run's copy of the packaged default.</param>
    public SimulatedGame(SimulationOptions options, string packaged, string playerFolder, IDataFileSystem saves, string? startSave, int seed, LifeStatistics statistics)
    {
        this.options = options;
        this.statistics = statistics;
        this.saves = saves;
        this.startSave = startSave;
        log = new SimulationLog(statistics);
        host = new HeadlessHost(new WorldOptions
        {
            Seed = seed,
            DataPath = packaged,
            PersistentDataPath = playerFolder,
            RethrowExceptions = false,
        });
        host.World.Log.AddSink(log);
        observer = new LifeObserver(statistics, log);
        try
        {
            InstallServices();
            GameBoot.Register(host.World);
            BuildScene();
            AttachPlayer();
        }
        catch (Exception e)
        {
            bootFailure = $"the first scene could not be built: {e.GetType().Name}: {e.Message}";
        }
    }

    public int LoggedErrors => log.LoggedErrors;

    /// <summary>Game seconds this run has stepped.</summary>
    public double SimulatedSeconds => host.Elapsed;

    /// <summary>Leaves the run's world and lets go of its services.</summary>
    public void Dispose()
    {
        PlatformServices.DisposeIn(host.World);
        host.Dispose();
    }

    /// <summary>
    /// Steps until <paramref name="lives"/> lives have ended or the run has to stop; then every life
    /// that ended of old age must have been counted by the game.
    /// </summary>
    public void Play(int lives, Action? lifeEnded = null)
    {
        PlayLives(lives, lifeEnded);
        if (observer.Uncounted() is { } problem) statistics.Error(problem);
    }

    private void PlayLives(int lives, Action? lifeEnded)
    {
        if (bootFailure is not null)
        {
            statistics.Error(bootFailure);
            statistics.LifeCut();
            return;
        }
        int ended = 0;
        double lifeStart = 0;
        while (ended < lives)
        {
            if (!TryStep()) return;
            CountNewErrors();
            if (observer.Observe())
            {
                ended++;
                lifeStart = host.Elapsed;
                lifeEnded?.Invoke();
            }
            else if (host.Elapsed - lifeStart > options.MaxLifeSeconds)
            {
                observer.Stuck($"no end after {options.MaxLifeSeconds:0} s of game time; {LifeObserver.Describe()}");
                return;
            }
            else if (presses.NothingToPressFor(host.Elapsed) > PressWatch.StuckSeconds)
            {
                observer.Stuck($"nothing to press for {PressWatch.StuckSeconds:0} s; {LifeObserver.Describe()}");
                return;
            }
        }
    }

    private bool TryStep()
    {
        AwaitFetch();
        try
        {
            host.Step();
            return true;
        }
        catch (Exception e)
        {
            CountNewErrors();
            statistics.Error($"{e.GetType().Name} escaped the frame: {e.Message}; {LifeObserver.Describe()}");
            statistics.LifeCut();
            return false;
        }
    }

    // The remote values are fetched in the background and handed back to the main thread. A
    // headless frame is over long before they come, so the run waits for them and gets them in
    // the frame after the fetch began, as a real frame would: the same seed plays the same game.
    // A machine busy enough to hold the fetch back for long gets a patient wait; one that never
    // answers is told, since the run then no longer plays what its seed says.
    private void AwaitFetch()
    {
        if (!log.FetchStarted) return;
        log.FetchStarted = false;
        World world = host.World;
        if (!SpinWait.SpinUntil(() => world.PendingPosts > 0, FetchPatience))
            statistics.Error($"the remote values did not come back within {FetchPatience.TotalSeconds:0} s, so this life may not play as its seed says; {LifeObserver.Describe()}");
    }

    private static readonly TimeSpan FetchPatience = TimeSpan.FromSeconds(60);

    // Exceptions the world caught in game code; the game logged them and went on.
    private void CountNewErrors()
    {
        int now = host.World.ErrorCount;
        for (; errorsSeen < now; errorsSeen++)
        {
            string what = errorsSeen < log.Exceptions.Count ? log.Exceptions[errorsSeen] : "an exception in game code";
            statistics.Error(what + "; " + LifeObserver.Describe());
        }
    }

    // The account settings of the game, the house ads behaving as asked, and remote values at
    // their defaults (no source to fetch them from).
    private void InstallServices()
    {
        PlatformSettings settings = PlatformSetup.ToPlatformSettings(GameSettings.Load(), options.Ads);
        settings.remoteConfig = new RemoteConfigSettings();
        PlatformServices.Install(settings);
    }

    // The save file is checked after every save; it has to be in place before the data manager wakes up and loads.
    private void BuildScene()
    {
        World world = host.World;
        world.BeginBuild();
        try
        {
            world.LoadScene(GameBoot.FirstScene);
            if (EngineObject.FindObjectOfType<DataManager>(true) is { IsAlive: true } data)
            {
                PlaceStartingSave(data);
                data.fileSystem = new VerifyingSaveFiles(saves, statistics, data.originName, options.SaveFaultEvery);
            }
            if (EngineObject.FindObjectOfType<AlbumManager>(true) is { IsAlive: true } album) album.fileSystem = saves;
            // The list a remote value would choose, held against the defaults the start-up reads in.
            if (options.LevelList is { } list && EngineObject.FindObjectOfType<RemoteManager>(true) is { IsAlive: true } remote)
                host.BeforeStep += (_, _) => remote.remote_levelList_index = list;
        }
        finally
        {
            world.EndBuild();
        }
    }

    private void PlaceStartingSave(DataManager data)
    {
        string save = Application.persistentDataPath + "/" + data.originName;
        if (startSave is not null && !saves.Exists(save)) saves.WriteAllText(save, startSave);
    }

    // Offers are taken, so a second chance is watched whenever the house ads have one.
    private void AttachPlayer()
    {
        var player = new AutoPlayer(host.World, AutoPlayer.ParsePolicy(options.Policy), host.World.Options.Seed)
        {
            acceptOffers = true,
            prefersHome = options.PrefersHome,
        };
        if (options.RandomInput <= 0f)
        {
            host.BeforeStep += (_, frame) => player.Fill(frame);
            return;
        }
        var careless = new RandomInput(host.World, host.World.Options.Seed + 1, options.RandomInput);
        host.BeforeStep += (_, frame) =>
        {
            player.Fill(frame);
            careless.Fill(frame);
        };
    }
}

using Zolvi.Data;

/// <summary>A minimal manager holding the level colours and the level being played.</summary>
internal class LevelManager : Singleton<LevelManager>, IManager
{
    public Colors colors = new();
    public RuntimeLevel runtimeLevel = new();

    public void Init()
    {
        SetStatus(Status.ready);
    }
}

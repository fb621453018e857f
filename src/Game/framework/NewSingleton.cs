/// <summary>The empty shape of a manager, kept as a starting point for new ones.</summary>
internal class NewSingleton : Singleton<NewSingleton>, IManager
{
    public void Init()
    {
    }
}

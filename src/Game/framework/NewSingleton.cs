/// <summary>The empty shape of a manager, kept as a starting point for new ones.</summary>
public class NewSingleton : Singleton<NewSingleton>, IManager
{
    public void Init()
    {
    }
}

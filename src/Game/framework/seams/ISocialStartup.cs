/// <summary>The social SDK start-up component the boot calls first.</summary>
public interface ISocialStartup
{
    void Init();
}

/// <summary>The ad flow manager as the boot starts it.</summary>
public interface IAdsService
{
    void Init();
}

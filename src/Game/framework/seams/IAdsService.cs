/// <summary>The ad flow manager as the boot starts it.</summary>
internal interface IAdsService
{
    void Init();
}

/// <summary>A manager the boot sequence starts; it reports ready through its status when set up.</summary>
internal interface IManager
{
    void Init();
}

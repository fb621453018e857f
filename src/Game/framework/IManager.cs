/// <summary>A manager the boot sequence starts; it reports ready through its status when set up.</summary>
public interface IManager
{
    void Init();
}

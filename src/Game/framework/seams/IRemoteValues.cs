using System.Collections;

/// <summary>The remote-values manager as the boot brings it up.</summary>
public interface IRemoteValues
{
    void Init();

    IEnumerator WaitInit(Action? _initAction);
}

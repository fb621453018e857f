using System.Collections;

/// <summary>The remote-values manager as the boot brings it up.</summary>
internal interface IRemoteValues
{
    void Init();

    IEnumerator WaitInit(Action? _initAction);
}

/// <summary>Reads edited content again; the life game asks at each gate (development builds only).</summary>
internal interface IContentReload
{
    void ApplyPending();
}

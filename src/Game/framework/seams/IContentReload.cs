/// <summary>Reads edited content again; the life game asks at each gate (development builds only).</summary>
public interface IContentReload
{
    void ApplyPending();
}

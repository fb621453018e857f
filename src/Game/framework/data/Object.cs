namespace Zolvi.Data;

/// <summary>A data asset known only by its id.</summary>
public class Object
{
    public string ID = "";
}

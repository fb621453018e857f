/// <summary>The family album file: the lives that ended, oldest first, and the one being played.</summary>
[Serializable]
internal class AlbumData
{
    public List<LifeRecord> lives = new();
    public LifeRecord? current;
}

/// <summary>The actors sheet as imported.</summary>
internal class ActorsData
{
    public List<ActorData> actors = new();

    /// <summary>The sheet import hands over its rows; they are kept as given.</summary>
    public void SetCollection(List<ActorData> _actors)
    {
        actors = _actors;
    }
}

/// <summary>What the offer panel asks of the life game when resources change hands.</summary>
internal interface ILifeOfferSteps
{
    /// <summary>True when the character's life ended of old age.</summary>
    bool NaturalDeath { get; }

    /// <summary>Stores the features with the character and re-checks the lanes of the piece the runner is on.</summary>
    void StoreFeaturesAndRecheckLanes();
}

/// <summary>The offer panel as the runner and the end-of-game panel reach it.</summary>
internal interface IOfferPanel
{
    /// <summary>Records the character's resources at the finish of a level, for a later keep-resources offer.</summary>
    void KeepResource();
}

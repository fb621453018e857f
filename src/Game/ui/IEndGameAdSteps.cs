/// <summary>
/// What the ad flow and the offer panel ask of the end-of-game panel: the refusal steps of its
/// rewarded offers and the resources carried over to the next life.
/// </summary>
internal interface IEndGameAdSteps
{
    /// <summary>Hides the button that multiplies the payout through a rewarded ad.</summary>
    void HideDoubleResourceButton();

    /// <summary>On to the next level or life, as the next button does.</summary>
    void NextButtonFunc();

    /// <summary>Marks the saved resources to be kept by the next person and plays the collect effect with 50 of each.</summary>
    void KeepResourcesForNextLife();

    /// <summary>Records the resources the character had at the finish, for carrying over.</summary>
    void SaveResources(int coin, int heart, int education);
}

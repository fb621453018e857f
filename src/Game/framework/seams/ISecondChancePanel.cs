/// <summary>The rewarded second-chance panel as the game manager starts its countdown.</summary>
public interface ISecondChancePanel
{
    void StartCoundown(Action _OnComplete);
}

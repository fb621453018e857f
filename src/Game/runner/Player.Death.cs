using System.Collections;
using System.Globalization;
using static ModelTriggers;

/// <summary>The end of the run: the death sequence, the family's clap, and setting the resources.</summary>
public partial class Player
{
    /// <summary>The character turns sad, stops, and a moment later the grave stone replaces the family.</summary>
    public IEnumerator PlayerDeath(WinFX? winFX, bool inGame)
    {
        Fire(currentAnimator, "sad");
        SoundManager.Play(SoundCue.Death);
        splineFollower.followSpeed = 0f;
        yield return new WaitForSeconds(0.1f);
        if (!inGame && winFX) winFX!.OpenGraveStone();
        if (currentCharacter) currentCharacter!.SetActive(false);
        if (currentSpouse) currentSpouse!.SetActive(false);
        foreach (GameObject child in children)
            if (child) child.SetActive(false);
    }

    public void Clap()
    {
        splineFollower.followSpeed = 0f;
        Fire(currentAnimator, "clap");
        Fire(currentSpouse, "clap");
        foreach (GameObject child in children) Fire(child, "clap");
    }

    public void SetPlayerResources(int coin, int edu, int heart)
    {
        Debug.Log("_______SetPlayerResources_______");
        Debug.Log("_______coin____________>" + coin.ToString(CultureInfo.InvariantCulture));
        Debug.Log("_______education_______>" + edu.ToString(CultureInfo.InvariantCulture));
        Debug.Log("_______heart___________>" + heart.ToString(CultureInfo.InvariantCulture));
        CharacterResources.Set(playerFeatures, coin, heart, edu);
    }
}

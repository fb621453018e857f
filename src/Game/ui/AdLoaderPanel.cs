using Zolvi.UI;

/// <summary>The overlay shown while a rewarded ad settles its outcome.</summary>
public class AdLoaderPanel : UIPanel
{
}

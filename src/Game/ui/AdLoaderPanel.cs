using Zolvi.UI;

/// <summary>The overlay shown while a rewarded ad settles its outcome.</summary>
internal class AdLoaderPanel : UIPanel
{
}

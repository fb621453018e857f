using Velto.Platform;

/// <summary>Starts the social SDK at boot, reports the app's activation, and freezes the game while the SDK covers it.</summary>
internal class FacebookInitHandler : Component, ISocialStartup
{
    public void Init()
    {
        SocialSdk social = PlatformServices.Current.Social;
        if (social.IsInitialized) social.ActivateApp();
        else social.Init(InitCallBack, OnHideUnity);
    }

    public static void InitCallBack()
    {
        SocialSdk social = PlatformServices.Current.Social;
        if (social.IsInitialized) social.ActivateApp();
        else Debug.Log("Failed to Activate App");
    }

    public void OnHideUnity(bool isGameShown)
    {
        if (isGameShown) Time.Release(this);
        else Time.Hold(this);
    }
}

/// <summary>
/// The life game's cameras that follow the character: the running camera, the gate-transition
/// camera and one end-of-level camera per age stage.
/// </summary>
public class KavoCameraController : Component
{
    public VirtualCamera? cameraMain;
    public VirtualCamera? cameraTransition;
    public VirtualCamera? cameraFinal_baby;
    public VirtualCamera? cameraFinal_kid;
    public VirtualCamera? cameraFinal_teen;
    public VirtualCamera? cameraFinal_adult;
    public VirtualCamera? cameraFinal_old;

    // The running camera's own blend, put back the frame after a cut.
    private float blendAfterCut = float.NaN;

    public void ResetCameras()
    {
        CameraManager.Instance.CloseAllCameras();
        Deactivate(cameraMain);
        Deactivate(cameraTransition);
    }

    public void SwitchTo_MainCamera() => SwitchTo(cameraMain);

    /// <summary>Goes to the running camera without a blend, which would sweep through the character from the menu or the last level's end view.</summary>
    public void CutTo_MainCamera()
    {
        if (cameraMain is { IsAlive: true } && float.IsNaN(blendAfterCut))
        {
            blendAfterCut = cameraMain.blendInTime;
            cameraMain.blendInTime = 0f;
        }
        SwitchTo_MainCamera();
    }

    public override void LateUpdate()
    {
        if (float.IsNaN(blendAfterCut)) return;
        if (cameraMain is { IsAlive: true }) cameraMain.blendInTime = blendAfterCut;
        blendAfterCut = float.NaN;
    }

    public void SwitchTo_TransitionCamera() => SwitchTo(cameraTransition);

    /// <summary>The end-of-level view for the character's age stage; a dead character is seen by the kid camera.</summary>
    public void SwitchTo_FinalCamera()
    {
        AgeEnum age = Player.current is { IsAlive: true } p ? p.playerFeatures.age : AgeEnum.Empty;
        VirtualCamera? chosen = age switch
        {
            AgeEnum.Baby => cameraFinal_baby,
            AgeEnum.Kid => cameraFinal_kid,
            AgeEnum.Teen => cameraFinal_teen,
            AgeEnum.Adult => cameraFinal_adult,
            AgeEnum.Old => cameraFinal_old,
            AgeEnum.Dead => cameraFinal_kid,
            _ => null,
        };
        ResetCameras();
        if (chosen is not { IsAlive: true }) return;
        Aim(chosen);
        chosen.gameObject.SetActive(true);
    }

    private void SwitchTo(VirtualCamera? camera)
    {
        ResetCameras();
        if (camera is not { IsAlive: true }) return;
        Aim(camera);
        camera.gameObject.SetActive(true);
    }

    private static void Aim(VirtualCamera camera)
    {
        if (Player.current is not { IsAlive: true } character || !character) return;
        camera.Follow = character.transform;
        camera.LookAt = character.transform;
    }

    private static void Deactivate(VirtualCamera? camera)
    {
        if (camera is { IsAlive: true }) camera.gameObject.SetActive(false);
    }
}

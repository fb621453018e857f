/// <summary>The life game's virtual cameras: behind the runner, higher at a gate, and in front of it at a level's end.</summary>
internal static class LifeCameras
{
    public static KavoCameraController Build(Transform parent, out VirtualCamera overview)
    {
        var go = new GameObject("CameraController");
        go.transform.SetParent(parent, false);
        KavoCameraController c = go.AddComponent<KavoCameraController>();
        c.cameraMain = Camera(go.transform, "CameraMain", new Vector3(0f, 5f, -9f), new Vector3(0f, 0.8f, 14f), 52f, 0.8f);
        c.cameraTransition = Camera(go.transform, "CameraTransition", new Vector3(0f, 7.5f, -8.5f), new Vector3(0f, 0f, 13f), 56f, 1f);
        c.cameraFinal_baby = Final(go.transform, AgeEnum.Baby, 1.3f, 3.2f, -0.25f);
        c.cameraFinal_kid = Final(go.transform, AgeEnum.Kid, 1.8f, 4.4f, -0.17f);
        c.cameraFinal_teen = Final(go.transform, AgeEnum.Teen, 2.2f, 5.5f, -0.17f);
        c.cameraFinal_adult = Final(go.transform, AgeEnum.Adult, 2.6f, 6.2f, -0.17f);
        c.cameraFinal_old = Final(go.transform, AgeEnum.Old, 2.5f, 6f, -0.21f);
        overview = Camera(go.transform, "SubGameCamera", new Vector3(0f, 8f, -9f), new Vector3(0f, 0f, 8f), 60f, 1f);
        return c;
    }

    // The end-of-level view stands in front of the family and looks back at it, aimed low so the
    // family stands in the upper part of the screen, clear of the end-of-game card. It cuts in:
    // a blend would swing the view half round through empty sky.
    private static VirtualCamera Final(Transform parent, AgeEnum stage, float height, float distance, float aim) =>
        Camera(parent, "CameraFinal_" + stage, new Vector3(0f, height, distance), new Vector3(0f, aim, 0f), 50f, 0f);

    private static VirtualCamera Camera(Transform parent, string name, Vector3 follow, Vector3 lookAt, float fov, float blend)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        VirtualCamera cam = go.AddComponent<VirtualCamera>();
        cam.followOffset = follow;
        cam.lookAtOffset = lookAt;
        cam.offsetSpace = CameraOffsetSpace.Target;
        cam.fieldOfView = fov;
        cam.blendInTime = blend;
        cam.positionDamping = new Vector3(0.25f, 0.15f, 0f);
        go.SetActive(false);
        return cam;
    }
}

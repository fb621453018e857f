/// <summary>How a lane surface looks when it is open, locked or deadly.</summary>
public partial class VeltoGame
{
    public void LockTrack(GameObject? trackMesh)
    {
        SetMaterial(trackMesh, grayTrackMat);
    }

    /// <summary>Gives an open lane its colour: green, blue and red from left to right.</summary>
    public void UnlockTrack(GameObject? trackMesh)
    {
        if (!trackMesh || trackMesh!.GetComponentInParent<Part>() is not { } piece) return;
        if (trackMesh == piece.leftTrackMesh) SetMaterial(trackMesh, greenTrackMat);
        else if (trackMesh == piece.middleTrackMesh) SetMaterial(trackMesh, blueTrackMat);
        else if (trackMesh == piece.rightTrackMesh) SetMaterial(trackMesh, redTrackMat);
    }

    public void ShowDeadlyTrack(GameObject? trackMesh)
    {
        SetMaterial(trackMesh, grayTrackMat);
    }

    private static void SetMaterial(GameObject? trackMesh, Material? material)
    {
        if (!trackMesh || material is null) return;
        if (trackMesh!.GetComponent<MeshRenderer>() is { } renderer) renderer.material = material;
    }
}

/// <summary>A track piece: three lanes, each closed to the runner while its answer is not available.</summary>
public class Part : Component
{
    public GameObject? leftTrackMesh;
    public GameObject? middleTrackMesh;
    public GameObject? rightTrackMesh;
    public bool isLeftTrackInvisible;
    public bool isMiddleTrackInvisible;
    public bool isRightTrackInvisible;
}

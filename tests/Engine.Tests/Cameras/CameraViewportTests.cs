/*
 * Checks that a camera drawing into the lower right quarter of a 1000 by 2000 screen reports that
 * area and converts points with its offset.
 */
namespace Velto.Engine.Tests.Cameras;

public class CameraViewportTests
{
    [Fact]
    public void A_camera_drawing_into_part_of_the_screen_maps_points_into_that_part()
    {
        using var host = new HeadlessHost(new WorldOptions { ScreenWidth = 1000, ScreenHeight = 2000, RethrowExceptions = true });
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);

        Assert.Equal(new Rect(500, 0, 500, 1000), cam.pixelRect);
        Assert.Equal(0.5f, cam.aspect, 4);
        // A point straight ahead lands in the middle of the camera's own area: 500 + 250 = 750
        // across and 500 up.
        Vector3 centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(750f, centre.x, 2);
        Assert.Equal(500f, centre.y, 2);
        // Goes from screen to world at depth 10 and back, which must return the same pixel.
        Vector3 back = cam.ScreenToWorldPoint(new Vector3(900, 800, 10));
        Assert.Equal(900f, cam.WorldToScreenPoint(back).x, 2);
        Assert.Equal(800f, cam.WorldToScreenPoint(back).y, 2);
    }
}

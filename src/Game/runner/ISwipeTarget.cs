/// <summary>What the touch controller's four gestures are sent to: the runner, or a test's probe.</summary>
public interface ISwipeTarget
{
    void Left();

    void Right();

    void Tap();

    void TouchUp();
}

namespace Velto.Engine;

/// <summary>Waits until the next frame (routines resume after the updates of a frame).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
}

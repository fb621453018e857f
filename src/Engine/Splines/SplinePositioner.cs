namespace Velto.Engine;

/// <summary>
/// Keeps its object at a place on a spline, given as a distance from the start of the clip range
/// or as a percent of it. Giving it another spline keeps that place, and it follows the spline
/// when the spline is rebuilt or moved.
/// </summary>
public partial class SplinePositioner : SplineTracer
{
    private Mode placeMode = Mode.Distance;
    private double place;

    public Mode mode
    {
        get => placeMode;
        set { placeMode = value; Place(); }
    }

    /// <summary>A percent (0..1) or a distance in units from the start, by <see cref="mode"/>.</summary>
    public double position
    {
        get => place;
        set { place = value; Place(); }
    }

    public override void OnEnable() => Place();

    public override void LateUpdate()
    {
        if (isStale) Place();
    }

    protected override void OnSplineChanged() => Resolve();

    private void Place()
    {
        Resolve();
        SetPercent(GetPercent());
    }

    // A distance maps to a new percent whenever the spline's length changes.
    private void Resolve()
    {
        double progress = placeMode == Mode.Percent ? place : Travel(0.0, (float)place, Spline.Direction.Forward);
        percentOnSpline = UnclipPercent(progress);
    }
}

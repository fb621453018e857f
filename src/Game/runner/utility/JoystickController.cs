/// <summary>
/// An on-screen joystick: the knob follows the pointer while it is held, the area trails behind
/// it, and the player's body is pushed in the knob's direction. Letting go stops the body and
/// brings the joystick back to where it started.
/// </summary>
internal class JoystickController : Component
{
    public float maxSpeed;
    public GameObject joystickController = null!;
    public GameObject? player;
    public Vector3 initialPosition;
    public Vector3 firstMousePosition;
    public Vector3 currentMousePosition;
    public Vector3 distanceVector;
    public Vector3 direction;
    public float controllerDistance;
    public float currentSpeed;
    public bool mouseUp;
    public Rigidbody? rb;
    public float speedThreshold;
    public float joystickMaxRadius;
    public float easeDuration = 0.15f;
    public Image areaImage = null!;
    public Image controllerImage = null!;

    /// <summary>Seconds the knob and the area take to return when the pointer lets go.</summary>
    public const float ReturnDuration = 0.25f;

    public override void Start()
    {
        rb = player.IfAlive()?.GetComponent<Rigidbody>();
        speedThreshold = maxSpeed * 0.1f;
        joystickMaxRadius = 0.35f * (transform is RectTransform rt ? rt.rect.width : 0f);
        initialPosition = transform.position;
        areaImage = GetComponent<Image>()!;
        controllerImage = joystickController.GetComponent<Image>()!;
    }

    public override void Update()
    {
        if (player is { IsAlive: true } p) Steer(p);
        if (Input.GetMouseButtonUp(0)) LetGo();
    }

    private void Steer(GameObject body)
    {
        Transform knob = joystickController.transform;
        controllerDistance = Vector3.Distance(transform.position, currentMousePosition);
        if (Input.GetMouseButtonDown(0)) Grab(knob);
        if (!Input.GetMouseButton(0)) return;

        currentMousePosition = Input.mousePosition;
        // The area trails the knob once it is pulled past the rim.
        if (controllerDistance > joystickMaxRadius)
            transform.position = Vector3.MoveTowards(transform.position, knob.position, (controllerDistance - joystickMaxRadius) * 0.2f);
        knob.position = currentMousePosition;
        distanceVector = currentMousePosition - transform.position;
        currentSpeed = joystickMaxRadius > 0f ? Mathf.Clamp(controllerDistance / joystickMaxRadius * maxSpeed, 0f, maxSpeed) : 0f;
        if (currentSpeed <= speedThreshold || rb is not { IsAlive: true }) return;
        direction = new Vector3(distanceVector.x, 0f, distanceVector.y);
        rb.MovePosition(body.transform.position + direction.normalized * currentSpeed);
    }

    private void Grab(Transform knob)
    {
        // A press during the return takes the joystick from wherever it has got to.
        Tween.Kill(transform);
        Tween.Kill(knob);
        knob.position = transform.position;
        transform.TweenScale(1f, easeDuration).SetEase(Ease.OutElastic);
        knob.TweenScale(1f, easeDuration * 1.25f).SetEase(Ease.OutElastic);
        Fade(1f);
        mouseUp = false;
    }

    private void LetGo()
    {
        if (rb is { IsAlive: true }) rb.velocity = Vector3.zero;
        Transform knob = joystickController.transform;
        // The area first, so a knob hung under it still lands on the start point last.
        transform.TweenMove(initialPosition, ReturnDuration);
        knob.TweenMove(initialPosition, ReturnDuration);
        transform.TweenScale(0.75f, easeDuration).SetEase(Ease.InQuint);
        knob.TweenScale(0.75f, easeDuration).SetEase(Ease.InQuint);
        Fade(0f);
        mouseUp = true;
    }

    private void Fade(float alpha)
    {
        if (areaImage) areaImage.TweenFade(alpha, easeDuration);
        if (controllerImage) controllerImage.TweenFade(alpha, easeDuration);
    }
}

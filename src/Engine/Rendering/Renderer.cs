namespace Velto.Engine;

/// <summary>Something the host draws for an object.</summary>
public abstract class Renderer : Component
{
    private Material? shared;

    /// <summary>The renderer's material; shared with others until <see cref="material"/> is written.</summary>
    public Material sharedMaterial
    {
        get => shared ??= new Material("Default", Color.white);
        set => shared = value;
    }

    /// <summary>Reading makes the material this renderer's own, as engines do.</summary>
    public Material material
    {
        get
        {
            if (!ownMaterial)
            {
                shared = new Material(sharedMaterial);
                ownMaterial = true;
            }
            return shared!;
        }
        set
        {
            shared = value;
            ownMaterial = true;
        }
    }

    private bool ownMaterial;

    public Material[] materials
    {
        get => [material];
        set { if (value.Length > 0) material = value[0]; }
    }

    public bool castShadows { get; set; } = true;

    public bool isVisible => enabled && gameObject.activeInHierarchy;
}

/*
 * Maps a fixed table of 32 layer slots between names, indices and bit masks; GetMask("Toon",
 * "Menu") gives 256 | 512 = 768.
 */
namespace Velto.Engine;

/// <summary>Layer names and numbers. Layer 8 is "Toon", the layer of the people models.</summary>
public static class LayerMask
{
    private static readonly string[] names = BuildNames();

    private static string[] BuildNames()
    {
        string[] n = new string[32];
        n[0] = "Default";
        n[1] = "TransparentFX";
        n[2] = "Ignore Raycast";
        n[4] = "Water";
        n[5] = "UI";
        n[8] = "Toon";
        n[9] = "Menu";
        n[10] = "Pickup";
        return n;
    }

    public static int NameToLayer(string layerName)
    {
        for (int i = 0; i < names.Length; i++)
            if (names[i] == layerName) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string n in layerNames)
        {
            // An unknown name gives -1 and is skipped, because C# takes a shift count modulo 32
            // and 1 << -1 would set bit 31.
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }
}

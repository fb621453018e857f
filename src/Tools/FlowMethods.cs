namespace Velto.Tools;

/// <summary>The probed copy of the game's assembly and what is known of each of its methods, by probe number.</summary>
internal sealed record FlowMethods(byte[] Image, string[] Names, string?[] Files, Dictionary<int, int> Tokens)
{
    /// <summary>The folder under src/Game a method's file is in ("" for the top).</summary>
    public string? FolderOf(int method)
    {
        string? file = Files[method];
        if (file is null) return null;
        int slash = file.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? "" : file[..slash];
    }
}

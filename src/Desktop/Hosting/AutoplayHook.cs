using System.Reflection;

namespace Velto.Desktop.Hosting;

/// <summary>
/// Hands the game over to its automatic player, when the game has one: a static
/// <c>GameBoot.EnableAutoplay(World)</c> or <c>EnableAutoplay(World, string policy)</c>. When it
/// returns an <see cref="Action{InputFrame}"/>, the host calls that with each frame's input.
/// </summary>
internal static class AutoplayHook
{
    public const string DefaultPolicy = "default";

    /// <summary>True when the game took the hand-over; otherwise the reason is logged.</summary>
    public static bool TryEnable(World world, Type boot, string policy = DefaultPolicy) => TryEnable(world, boot, policy, out _);

    public static bool TryEnable(World world, Type boot, string policy, out Action<InputFrame>? feed)
    {
        feed = null;
        MethodInfo[] candidates = boot.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        foreach (MethodInfo m in candidates)
        {
            if (m.Name != "EnableAutoplay") continue;
            ParameterInfo[] ps = m.GetParameters();
            object?[]? args = ps.Length switch
            {
                1 when ps[0].ParameterType == typeof(World) => [world],
                2 when ps[0].ParameterType == typeof(World) && ps[1].ParameterType == typeof(string) => [world, policy],
                _ => null,
            };
            if (args is null) continue;
            feed = m.Invoke(null, args) as Action<InputFrame>;
            world.Log.Write(LogLevel.Info, $"Autoplay: the automatic player is on (policy '{policy}')");
            return true;
        }
        world.Log.Write(LogLevel.Warning, "Autoplay: the game has no automatic player yet; running without one");
        return false;
    }
}

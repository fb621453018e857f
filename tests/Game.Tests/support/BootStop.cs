namespace Velto.Game.Tests.support;

/// <summary>How far the boot runs before a test gets its world.</summary>
public enum BootStop
{
    /// <summary>Every object is awake, the loader is held: nothing of the boot has run.</summary>
    BeforeBoot,

    /// <summary>Every object is awake and no frame has run; the boot begins with the first step.</summary>
    Built,

    /// <summary>The loading overlay has closed and the main menu is open.</summary>
    MainMenu,

    /// <summary>START was pressed: the level is laid and the runner waits for the tap.</summary>
    Level,
}

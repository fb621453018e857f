namespace Velto.Engine;

/// <summary>Raised instead of being only logged when a world is set to rethrow game-code exceptions.</summary>
public sealed class GameCodeException : Exception
{
    public GameCodeException() { }
    public GameCodeException(string message) : base(message) { }
    public GameCodeException(string message, Exception inner) : base(message, inner) { }
}

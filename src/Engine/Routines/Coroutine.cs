using System.Collections;

namespace Velto.Engine;

/// <summary>A running routine: a stack of enumerators and what it waits for.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal readonly Component owner;
    internal readonly IEnumerator root;
    internal double resumeAt;
    internal bool realtimeWait;
    internal CustomYieldInstruction? waitingOn;
    internal Coroutine? waitingFor;
    internal int lastFrame = -1;

    internal Coroutine(Component owner, IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
        stack.Push(root);
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool isDone { get; internal set; }
}

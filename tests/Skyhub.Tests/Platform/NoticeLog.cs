/*
 * Records physics callbacks for tests, one line each in order of arrival, named after the other
 * collider's object; tests read the lines or count equal ones.
 */
using Skyhub.Platform.Objects;
using Skyhub.Platform.Physics;

namespace Skyhub.Tests.Platform;

/// <summary>Writes every physics notice its object gets, as "enter Other", "stay Other" or "exit Other".</summary>
public sealed partial class NoticeLog : Behaviour
{
    public readonly List<string> Lines = new();
    public Action<Collider>? OnEnter;

    protected override void OnTriggerEnter(Collider other)
    {
        // Written before OnEnter runs, so the test's callback already finds this notice in Lines.
        Lines.Add("enter " + other.GameObject.Name);
        OnEnter?.Invoke(other);
    }

    protected override void OnContactStay(Collider other) => Lines.Add("stay " + other.GameObject.Name);
    protected override void OnContactExit(Collider other) => Lines.Add("exit " + other.GameObject.Name);

    public int Count(string line)
    {
        int n = 0;
        foreach (var l in Lines)
            if (l == line) n++;
        return n;
    }
}

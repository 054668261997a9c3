using Engine.Platform;

namespace Zarvo.Tests.Fakes;

/// <summary>A phone whose objects note every call, in one list, in the order made.</summary>
/// <remarks>
/// A call that returns an object gives a new recording object named by its one text argument, or else by the
/// method ("getSystemService", "vibrator" gives "vibrator"; "getWindow" gives "getWindow").
/// </remarks>
public sealed class RecordingPhoneBridge : IPhoneBridge
{
    public RecordingPhoneBridge() => CurrentActivity = new PhoneObject("activity", Calls);

    public List<PhoneCall> Calls { get; } = [];

    public IPhoneObject? CurrentActivity { get; }

    /// <summary>The calls as "target.method(arg, ...)", with 64-bit integers marked by a trailing L.</summary>
    public IEnumerable<string> Lines => Calls.Select(c => c.ToString());

    public sealed record PhoneCall(string Target, string Method, object?[] Args)
    {
        public override string ToString() => $"{Target}.{Method}({string.Join(", ", Args.Select(Show))})";

        private static string Show(object? arg) => arg is long l ? l + "L" : arg?.ToString() ?? "null";
    }

    private sealed class PhoneObject(string name, List<PhoneCall> calls) : IPhoneObject
    {
        public void Call(string method, params object?[] args) => calls.Add(new PhoneCall(name, method, args));

        public IPhoneObject? CallObject(string method, params object?[] args)
        {
            calls.Add(new PhoneCall(name, method, args));
            return new PhoneObject(args is [string child] ? child : method, calls);
        }
    }
}

using System.Text;

namespace BalloonNumbers.App;

/// <summary>
/// A console stream fetched when first written to. Fetching the console's streams takes some
/// 10 ms, and a window run that goes well writes nothing on them before its first screen shows.
/// </summary>
sealed class DeferredWriter(Func<TextWriter> open) : TextWriter
{
    readonly Lazy<TextWriter> _target = new(open);

    public override Encoding Encoding => _target.Value.Encoding;

    public override void Write(char value) => _target.Value.Write(value);

    public override void Write(string? value) => _target.Value.Write(value);

    public override void WriteLine(string? value) => _target.Value.WriteLine(value);

    public override void Flush()
    {
        if (_target.IsValueCreated) _target.Value.Flush();
    }
}

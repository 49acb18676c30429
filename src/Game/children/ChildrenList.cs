using System.Globalization;
using System.Text;
using System.Text.Json;
using BalloonNumbers.Engine;

namespace BalloonNumbers.Game;

/// <summary>One child of the family: a short id that names their files, their picture (0 to 11) and the name a grown-up typed.</summary>
public sealed record Child(string Id, int Picture, string Name)
{
    /// <summary>The child of today's files: the one child there is when no list was ever kept.</summary>
    public const string FirstId = "1";

    /// <summary>This child keeps today's file names (analytics/events.jsonl, the settings' "voice").</summary>
    public bool KeepsTodaysFiles => Id == FirstId;
}

/// <summary>
/// The family's children as children.json keeps them: a JSON array of {"id", "picture", "name"},
/// at most four. An entry that cannot be used (an id that is no short token or twice there, a
/// picture out of range) is left out; a list with nothing usable is the one child of today.
/// </summary>
public sealed class ChildrenList
{
    public const string FileName = "children.json";
    public const int Most = 4;
    public const int PictureCount = 12;
    /// <summary>A name is a word or two; a longer one is cut here.</summary>
    public const int LongestName = 20;

    readonly List<Child> _children;

    ChildrenList(List<Child> children) => _children = children;

    /// <summary>The one child there is with no list: id "1", the first picture, no name.</summary>
    public static ChildrenList OneChild() => new([new Child(Child.FirstId, 0, "")]);

    public IReadOnlyList<Child> Children => _children;

    public int Count => _children.Count;

    public Child this[int place] => _children[place];

    /// <summary>Whether the text can be read as a list at all (a JSON array); anything else is a damaged file.</summary>
    public static bool Readable(string text)
    {
        if (!JsonText.TryParse(text, out var doc, out _)) return false;
        using (doc) return doc!.RootElement.ValueKind == JsonValueKind.Array;
    }

    /// <summary>The list the text holds; null text (no file) or nothing usable in it is the one child.</summary>
    public static ChildrenList Parse(string? text)
    {
        if (text == null || !JsonText.TryParse(text, out var doc, out _)) return OneChild();
        var children = new List<Child>();
        using (doc)
        {
            if (doc!.RootElement.ValueKind != JsonValueKind.Array) return OneChild();
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (children.Count == Most) break;
                if (e.ValueKind != JsonValueKind.Object) continue;
                var id = e.TryGetProperty("id", out var i) && i.ValueKind == JsonValueKind.String ? i.GetString() : null;
                if (id == null || !IsToken(id) || children.Any(c => c.Id == id)) continue;
                var picture = e.TryGetProperty("picture", out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out var n) ? n : -1;
                if (picture is < 0 or >= PictureCount) continue;
                var name = e.TryGetProperty("name", out var nm) && nm.ValueKind == JsonValueKind.String ? nm.GetString() ?? "" : "";
                children.Add(new Child(id, picture, CleanName(name)));
            }
        }
        return children.Count == 0 ? OneChild() : new ChildrenList(children);
    }

    /// <summary>
    /// An id names a folder, so it is a short token: one to eight ASCII letters or digits. Nothing
    /// else (no dot, no slash) can reach a file name.
    /// </summary>
    public static bool IsToken(string id) => id.Length is >= 1 and <= 8 && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>A typed name without control characters or edge spaces, at most <see cref="LongestName"/> characters.</summary>
    public static string CleanName(string name)
    {
        var kept = new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return kept.Length > LongestName ? kept[..LongestName].TrimEnd() : kept;
    }

    public string Format()
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartArray();
            foreach (var c in _children)
            {
                writer.WriteStartObject();
                writer.WriteString("id", c.Id);
                writer.WriteNumber("picture", c.Picture);
                writer.WriteString("name", c.Name);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        return Encoding.UTF8.GetString(stream.ToArray()) + "\n";
    }

    /// <summary>
    /// Adds a child with the next picture no one has and an id never used by this list or by files
    /// kept before (<paramref name="taken"/>): a new child never inherits someone's history. Null when
    /// the list is full.
    /// </summary>
    public Child? Add(Func<string, bool> taken)
    {
        if (_children.Count >= Most) return null;
        var picture = Enumerable.Range(0, PictureCount).First(p => _children.All(c => c.Picture != p) || p == PictureCount - 1);
        var n = 2;
        string Id() => n.ToString(CultureInfo.InvariantCulture);
        while (_children.Any(c => c.Id == Id()) || taken(Id())) n++;
        var child = new Child(Id(), picture, "");
        _children.Add(child);
        return child;
    }

    /// <summary>Removes the child at <paramref name="place"/>; the last child stays.</summary>
    public bool Remove(int place)
    {
        if (_children.Count <= 1 || place < 0 || place >= _children.Count) return false;
        _children.RemoveAt(place);
        return true;
    }

    public void Rename(int place, string name) => _children[place] = _children[place] with { Name = CleanName(name) };

    /// <summary>The next picture for the child at <paramref name="place"/>, round the twelve.</summary>
    public void NextPicture(int place) => _children[place] = _children[place] with { Picture = (_children[place].Picture + 1) % PictureCount };
}

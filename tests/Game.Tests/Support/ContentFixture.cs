using System.Text;
using System.Text.Json;

namespace BalloonNumbers.Game.Tests;

/// <summary>
/// A small content folder for one test: a catalogue, and short silent WAV clips under the names a
/// test asks for, so sound commands carry their clip without the real voices.
/// </summary>
public sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        Root = Directory.CreateTempSubdirectory("bn-content-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "Music"));
    }

    public string Root { get; }

    /// <summary>A catalogue of <paramref name="count"/> items: item n is named "Name n" (and "Name n EN", ...).</summary>
    public ContentFixture WithCatalogue(int count)
    {
        var items = Enumerable.Range(0, count).Select(n => new Dictionary<string, object>
        {
            ["image1"] = $"img{n:000}",
            ["string1"] = $"Имя{n}",
            ["string1_EN"] = $"Name{n}",
            ["string1_DE"] = $"Name{n} DE",
            ["string1_FR"] = $"Name{n} FR",
            ["string1_ES"] = $"Name{n} ES",
            ["music"] = n.ToString(),
            ["music2"] = "song" + n,
            ["text1"] = "Texts/" + n,
            ["skrit"] = false,
        });
        return WithCatalogueText(JsonSerializer.Serialize(items));
    }

    /// <summary>Takes <paramref name="key"/> out of catalogue entry <paramref name="index"/>.</summary>
    public ContentFixture WithoutKey(int index, string key)
    {
        var path = Path.Combine(Root, "music.json");
        var items = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        items[index]!.AsObject().Remove(key);
        return WithCatalogueText(items.ToJsonString());
    }

    public ContentFixture WithCatalogueText(string json)
    {
        File.WriteAllText(Path.Combine(Root, "music.json"), json, new UTF8Encoding(false));
        return this;
    }

    /// <summary>Silent clips of <paramref name="seconds"/> at the given resource paths ("Music/victory"), in the files the game reads them from.</summary>
    public ContentFixture WithClips(double seconds, params string[] paths)
    {
        foreach (var p in paths) WriteWav(Path.Combine(Root, ContentManifest.FileOf(p) + ".wav"), seconds);
        return this;
    }

    /// <summary>Small real pictures (a 2 × 2 PNG each) at the given resource paths ("Sprites/ui/stop").</summary>
    public ContentFixture WithPictures(IEnumerable<string> paths)
    {
        foreach (var p in paths)
        {
            var file = Path.Combine(Root, p + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, TinyPng);
        }
        return this;
    }

    // A 2 × 2 opaque PNG: enough for the resource store to load it as a picture of its own.
    static readonly byte[] TinyPng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAEUlEQVR4nGP438DwH4QZYAwAWsoJ+e+uaqEAAAAASUVORK5CYII=");

    static void WriteWav(string file, double seconds)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        const int rate = 8000;
        var samples = (int)Math.Round(seconds * rate);
        using var w = new BinaryWriter(File.Create(file));
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        w.Write(new byte[samples * 2]);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}

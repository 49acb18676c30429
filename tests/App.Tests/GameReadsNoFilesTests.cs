using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// The game itself touches no file or folder: the host reads and checks what it needs and hands it
/// over. Checked on the game's assembly as built beside the executable, over every type and member
/// it refers to.
/// </summary>
public class GameReadsNoFilesTests
{
    static readonly string[] FileSystemTypes =
    [
        "System.IO.File", "System.IO.Directory", "System.IO.FileInfo", "System.IO.DirectoryInfo", "System.IO.FileSystemInfo",
        "System.IO.FileStream", "System.IO.DriveInfo", "System.IO.FileSystemWatcher", "System.IO.Path", "System.IO.StreamReader",
        "System.IO.StreamWriter", "System.IO.RandomAccess", "System.IO.Enumeration.FileSystemEnumerable`1",
        "Microsoft.Win32.SafeHandles.SafeFileHandle",
    ];

    static readonly string[] FileSystemNamespaces = ["System.IO.IsolatedStorage", "System.IO.MemoryMappedFiles", "System.IO.Pipes"];

    /// <summary>Members that hand out places on disk.</summary>
    static readonly string[] FolderMembers =
    [
        "System.Environment.GetFolderPath", "System.Environment.get_CurrentDirectory", "System.Environment.set_CurrentDirectory",
        "System.AppContext.get_BaseDirectory", "System.Reflection.Assembly.get_Location",
    ];

    /// <summary>What the assembly at <paramref name="path"/> refers to that reaches the disk, and whether it calls native code.</summary>
    public static List<string> FileAccess(string path)
    {
        using var stream = File.OpenRead(path);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var found = new List<string>();
        foreach (var handle in md.TypeReferences)
        {
            var name = FullName(md, handle);
            var ns = md.GetString(md.GetTypeReference(handle).Namespace);
            if (FileSystemTypes.Contains(name) || FileSystemNamespaces.Contains(ns)) found.Add(name);
        }
        foreach (var handle in md.MemberReferences)
        {
            var member = md.GetMemberReference(handle);
            if (member.Parent.Kind != HandleKind.TypeReference) continue;
            var name = FullName(md, (TypeReferenceHandle)member.Parent) + "." + md.GetString(member.Name);
            if (FolderMembers.Contains(name)) found.Add(name);
        }
        foreach (var handle in md.MethodDefinitions)
        {
            var method = md.GetMethodDefinition(handle);
            if (!method.GetImport().Module.IsNil) found.Add("native call " + md.GetString(method.Name));
        }
        return found;
    }

    static string FullName(MetadataReader md, TypeReferenceHandle handle)
    {
        var type = md.GetTypeReference(handle);
        var name = md.GetString(type.Name);
        if (type.ResolutionScope.Kind == HandleKind.TypeReference)
            return FullName(md, (TypeReferenceHandle)type.ResolutionScope) + "+" + name;
        var ns = md.GetString(type.Namespace);
        return ns.Length == 0 ? name : ns + "." + name;
    }

    [Fact]
    public void The_game_as_built_refers_to_no_file_or_folder_access()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "BalloonNumbers.Game.dll");
        Assert.True(File.Exists(game), game);
        Assert.Empty(FileAccess(game));
    }

    // The check itself finds such access: the host's assembly reads files, as it should.
    [Fact]
    public void The_check_finds_the_file_access_of_the_host()
    {
        var host = FileAccess(Path.Combine(AppContext.BaseDirectory, "balloon-numbers.dll"));
        Assert.Contains("System.IO.File", host);
        Assert.Contains("System.IO.Directory", host);
        Assert.Contains("System.Environment.GetFolderPath", host);
        Assert.Contains("native call GetUserDefaultLocaleName", host);
    }
}

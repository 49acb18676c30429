using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace BalloonNumbers.App.Tests;

/// <summary>
/// The engine knows no machine: starting programs, the session bus and native calls belong to the
/// hosts. Read from the built assemblies that ship beside the executable.
/// </summary>
public class EngineBoundaryTests
{
    /// <summary>What in one assembly reaches the machine: process starts, bus use, the window library and native calls.</summary>
    static List<string> MachineAccess(string assemblyFile)
    {
        using var stream = File.OpenRead(assemblyFile);
        using var pe = new PEReader(stream);
        var md = pe.GetMetadataReader();
        var found = new List<string>();

        foreach (var handle in md.AssemblyReferences)
        {
            var name = md.GetString(md.GetAssemblyReference(handle).Name);
            // The window library is native calls behind managed names.
            if (name.StartsWith("Tmds.DBus", StringComparison.Ordinal) || name == "Raylib-cs") found.Add("references " + name);
        }
        foreach (var handle in md.TypeReferences)
        {
            var type = md.GetTypeReference(handle);
            var ns = md.GetString(type.Namespace);
            var name = md.GetString(type.Name);
            if (ns == "System.Diagnostics" && name is "Process" or "ProcessStartInfo") found.Add("uses " + ns + "." + name);
            if (ns.StartsWith("Tmds.DBus", StringComparison.Ordinal)) found.Add("uses " + ns + "." + name);
        }
        foreach (var handle in md.MethodDefinitions)
        {
            var method = md.GetMethodDefinition(handle);
            if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0) continue;
            var import = method.GetImport();
            found.Add("calls native " + md.GetString(md.GetModuleReference(import.Module).Name) + "!" + md.GetString(method.Name));
        }
        return found;
    }

    static string Shipped(string file) => Path.Combine(AppContext.BaseDirectory, file);

    [Fact]
    public void The_engine_starts_no_program_uses_no_bus_and_makes_no_native_call()
    {
        Assert.True(File.Exists(Shipped("balloon-numbers.dll")), "the tests run beside the built game");
        Assert.Empty(MachineAccess(Shipped("BalloonNumbers.Engine.dll")));
    }

    [Fact]
    public void The_check_sees_each_kind_of_access_in_the_window_host_where_it_belongs()
    {
        var desktop = MachineAccess(Shipped("BalloonNumbers.Desktop.dll"));
        Assert.Contains("uses System.Diagnostics.ProcessStartInfo", desktop);
        Assert.Contains(desktop, f => f.StartsWith("references Tmds.DBus", StringComparison.Ordinal));
        Assert.Contains("calls native kernel32.dll!SetThreadExecutionState", desktop);
        Assert.Contains("references Raylib-cs", desktop);
    }
}

using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace Piltor.Desktop.Tests;

/// <summary>
/// The arrows of the house run one way: Desktop -> Game -> Platform -> Engine; Game, Platform and Server ->
/// Protocol; Desktop -> Server. Only Desktop knows SDL, only Engine and Desktop know Skia. Both the projects and
/// the assemblies built from them are read, so a reference that slips in by either way is named.
/// </summary>
public sealed class ArrowTests
{
    /// <summary>What each project may stand on, directly or through another.</summary>
    static readonly Dictionary<string, string[]> Below = new()
    {
        ["Piltor.Engine"] = [],
        ["Piltor.Protocol"] = [],
        ["Piltor.Platform"] = ["Piltor.Engine", "Piltor.Protocol"],
        ["Piltor.Game"] = ["Piltor.Platform", "Piltor.Engine", "Piltor.Protocol"],
        ["Piltor.Server"] = ["Piltor.Protocol"],
        ["Piltor.Desktop"] = ["Piltor.Game", "Piltor.Platform", "Piltor.Engine", "Piltor.Protocol", "Piltor.Server"],
    };

    /// <summary>Libraries that only some projects may know, by the start of their package or assembly name.</summary>
    static readonly (string Name, Func<string, bool> Is, string[] KnownBy)[] Guarded =
    [
        ("SDL", name => name.Contains("SDL", StringComparison.OrdinalIgnoreCase), ["Piltor.Desktop"]),
        ("Skia", name => name.Contains("Skia", StringComparison.OrdinalIgnoreCase)
            || name.StartsWith("Topten.RichTextKit", StringComparison.Ordinal), ["Piltor.Engine", "Piltor.Desktop"]),
    ];

    static readonly string Root = FindRoot();

    /// <summary>The project that each of our assemblies is built from.</summary>
    static readonly Dictionary<string, string> ProjectOf = Below.Keys.ToDictionary(
        project => (string?)Project(project).Descendants("AssemblyName").FirstOrDefault() ?? project);

    [Fact]
    public void EverySourceProjectHasItsPlaceInTheHouse()
    {
        var projects = Directory.GetDirectories(Path.Combine(Root, "src")).Select(Path.GetFileName);

        Assert.Equal(Below.Keys.Order(), projects.Order());
    }

    [Fact]
    public void TheProjectsReferenceOnlyWhatTheArrowsAllow()
    {
        var offences = Below.Keys.SelectMany(project =>
        {
            var file = Project(project);
            string[] Included(string item) =>
            [
                .. file.Descendants(item).Select(reference => (string?)reference.Attribute("Include") ?? ""),
            ];
            var projects = Included("ProjectReference").Select(Path.GetFileNameWithoutExtension).OfType<string>();
            return Offences(project, projects, Included("PackageReference"));
        });

        Clean(offences);
    }

    [Fact]
    public void TheAssembliesReferenceOnlyWhatTheArrowsAllow()
    {
        var offences = Below.Keys.SelectMany(project =>
        {
            var references = AssemblyReferences(project);
            return Offences(project, references.Where(ProjectOf.ContainsKey).Select(name => ProjectOf[name]), references);
        });

        Clean(offences);
    }

    [Fact]
    public void TheGuardedLibrariesAreSeenWhereTheyBelong()
    {
        // Otherwise a renamed library would slip past the rules unseen.
        Assert.Contains(AssemblyReferences("Piltor.Desktop"), name => Guarded[0].Is(name));
        Assert.Contains(AssemblyReferences("Piltor.Engine"), name => Guarded[1].Is(name));
        Assert.Contains("Piltor.Engine", AssemblyReferences("Piltor.Platform"));
    }

    static void Clean(IEnumerable<string> offences)
    {
        var found = offences.ToList();
        Assert.True(found.Count == 0, "Arrows the wrong way:\n" + string.Join("\n", found));
    }

    static IEnumerable<string> Offences(string project, IEnumerable<string> ours, IEnumerable<string> all) =>
    [
        .. ours.Where(other => !Below[project].Contains(other)).Select(other => $"{project} -> {other}"),
        .. Guarded.SelectMany(library => library.KnownBy.Contains(project)
            ? []
            : all.Where(library.Is).Select(other => $"{project} -> {other} (only {string.Join(" and ",
                library.KnownBy)} know {library.Name})")),
    ];

    static string[] AssemblyReferences(string project)
    {
        var assembly = ProjectOf.Single(built => built.Value == project).Key;
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"));
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        return
        [
            .. metadata.AssemblyReferences.Select(handle =>
                metadata.GetString(metadata.GetAssemblyReference(handle).Name)),
        ];
    }

    static XDocument Project(string project) => XDocument.Load(Path.Combine(Root, "src", project, project + ".csproj"));

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Piltor.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("The tests run outside the source tree.");
    }
}

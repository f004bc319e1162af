using System.Reflection;
using System.Text.RegularExpressions;
using PowderRush.Game.Race;

namespace PowderRush.Tests.Game;

/// <summary>
/// The game's folders run one way: each uses only the folders above it in the order its README gives.
/// The order is read from that README, so the page and the check cannot drift apart.
/// </summary>
public sealed class FolderOrderTests
{
    const string Root = "PowderRush.Game";
    static readonly Assembly GameAssembly = typeof(GameManager).Assembly;

    [Fact]
    public void No_type_uses_a_type_of_a_folder_later_in_the_order()
    {
        var order = FolderOrder.Read(GameReadme());
        var against = TypeReferences.Within(GameAssembly)
            .Where(pair => order.RankOf(pair.From) is int from && order.RankOf(pair.To) is int to && to > from)
            .Select(pair => $"{pair.From.FullName} ({order.FolderOf(pair.From)}) uses {pair.To.FullName} ({order.FolderOf(pair.To)})")
            .Order()
            .ToList();
        Assert.True(against.Count == 0, "uses against the folder order:\n" + string.Join("\n", against));
    }

    /// <summary>
    /// The source names what the compiled game may not show: a constant is copied into its user, so only a
    /// using directive or a qualified name tells that the user reaches down the order for it.
    /// </summary>
    [Fact]
    public void No_source_file_names_a_folder_later_in_the_order()
    {
        var order = FolderOrder.Read(GameReadme());
        var against = new List<string>();
        foreach (var file in Directory.EnumerateFiles(GameSourceFolder(), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var text = File.ReadAllText(file);
            if (Regex.Match(text, @"^namespace ([\w.]+);", RegexOptions.Multiline) is not { Success: true } ns) continue;
            if (order.RankOf(ns.Groups[1].Value) is not int from) continue;
            foreach (Match named in Regex.Matches(text, @"\bPowderRush\.Game(?:\.\w+)+"))
                if (order.RankOf(named.Value) is int to && to > from)
                    against.Add($"{Path.GetFileName(file)} ({ns.Groups[1].Value}) names {named.Value}");
        }
        Assert.True(against.Count == 0, "names against the folder order:\n" + string.Join("\n", against.Distinct().Order()));
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_place_in_the_order()
    {
        var order = FolderOrder.Read(GameReadme());
        var unplaced = GameAssembly.GetTypes()
            .Select(TypeReferences.Owner)
            .Where(t => t.Namespace != null && order.RankOf(t) == null)
            .Select(t => t.Namespace!)
            .Distinct()
            .Order()
            .ToList();
        Assert.True(unplaced.Count == 0, "namespaces missing from the README's folder order: " + string.Join(", ", unplaced));
    }

    [Theory]
    [InlineData("1. `Util`: maths\n2. `Records`: content\n3. `Race`: the director", "Race", "Util", true)]
    [InlineData("1. `Util`: maths\n2. `Records`: content\n3. `Race`: the director", "Util", "Race", false)]
    [InlineData("1. `Content/Meshes`, `Content/Sounds`: art\n2. `Race`\n3. `Content`: the rest of the content", "Content.Sounds", "Content.Meshes", true)]
    [InlineData("1. `Content/Meshes`, `Content/Sounds`: art\n2. `Race`\n3. `Content`: the rest of the content", "Race", "Content.Templates", false)]
    public void The_order_reads_folders_in_rank_and_takes_the_longest_listed_folder(string readme, string user, string used, bool allowed)
    {
        var order = FolderOrder.Read(readme);
        int? from = order.RankOf(Root + "." + user), to = order.RankOf(Root + "." + used);
        Assert.NotNull(from);
        Assert.NotNull(to);
        Assert.Equal(allowed, to <= from);
    }

    static string GameReadme() => File.ReadAllText(Path.Combine(GameSourceFolder(), "README.md"));

    static string GameSourceFolder() => GameSource.Folder();

    /// <summary>
    /// The numbered list of the README: each item names its folders in backticks before a colon; a folder
    /// holds its sub-folders unless they are listed themselves.
    /// </summary>
    sealed class FolderOrder
    {
        readonly Dictionary<string, int> _rankOfNamespace = new();

        public static FolderOrder Read(string readme)
        {
            var order = new FolderOrder();
            int rank = 0;
            foreach (Match item in Regex.Matches(readme, @"^\d+\.\s+(?<names>(?:`[\w/]+`(?:,\s*)?)+)", RegexOptions.Multiline))
            {
                rank++;
                foreach (Match name in Regex.Matches(item.Groups["names"].Value, @"`([\w/]+)`"))
                    order._rankOfNamespace[Root + "." + name.Groups[1].Value.Replace('/', '.')] = rank;
            }
            return order;
        }

        public int? RankOf(Type type) => type.Namespace == null ? null : RankOf(type.Namespace);

        public int? RankOf(string ns) => Folder(ns) is string f ? _rankOfNamespace[f] : null;

        public string? FolderOf(Type type) => type.Namespace == null ? null : Folder(type.Namespace);

        string? Folder(string ns)
        {
            for (string? n = ns; n != null; n = n.Contains('.') ? n[..n.LastIndexOf('.')] : null)
                if (_rankOfNamespace.ContainsKey(n)) return n;
            return null;
        }
    }
}

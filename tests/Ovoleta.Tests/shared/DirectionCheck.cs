using System.Text;
using System.Text.RegularExpressions;

namespace Ovoleta.Tests.Shared;

/// <summary>
/// Reads the C# sources of src/Ovoleta and finds the references that run against the layout's direction: the
/// frame (shell, ads, promo, hub, core) naming a game, a game naming another game, the games' shared folder
/// naming a game, the core naming the hub, and anyone but the app composition naming the composition. It does
/// not compile: it blanks comments and literals, takes the top-level types each file declares, and resolves
/// each name a file writes the way C# looks it up (the enclosing namespaces, then the global namespace and the
/// usings, qualified names and aliases), so that a name only counts where the file can see that type.
/// Nested types are left out: they are reached through their outer type, which is what counts.
/// </summary>
public static class DirectionCheck
{
    private static readonly string[] DeclarationWords = { "class", "struct", "interface", "enum", "record" };

    private static readonly HashSet<string> NotNames = new(StringComparer.Ordinal)
    {
        "class", "struct", "interface", "enum", "record", "where", "new", "unmanaged", "notnull", "default",
    };

    /// <summary>The built-in type names: a name after one of them is being declared.</summary>
    private static readonly HashSet<string> TypeWords = new(
        "bool byte sbyte char decimal double float int uint long ulong short ushort nint nuint object string void var dynamic".Split(' '),
        StringComparer.Ordinal);

    /// <summary>The other words after which a type's name may stand ("new Tile", "is Tile", "public Tile").</summary>
    private static readonly HashSet<string> Keywords = new(
        ("abstract as async await base case catch checked const default delegate do else event explicit extern false finally fixed for " +
         "foreach goto if implicit in init is lock nameof new null operator out override params partial private protected public readonly " +
         "ref required return sealed sizeof stackalloc static switch this throw true try typeof unchecked unsafe using virtual volatile when while yield internal").Split(' '),
        StringComparer.Ordinal);

    private static readonly Regex Token = new(@"@?[A-Za-z_][A-Za-z0-9_]*|::|\S", RegexOptions.Compiled);

    /// <summary>The .cs files under <paramref name="root"/> (bin and obj left out), keyed by their path from it with '/'.</summary>
    public static Dictionary<string, string> ReadSources(string root)
    {
        var sources = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (path.StartsWith("bin/", StringComparison.Ordinal) || path.StartsWith("obj/", StringComparison.Ordinal)) continue;
            sources[path] = File.ReadAllText(file);
        }
        return sources;
    }

    /// <summary>
    /// One line per file and type it may not name: "path:line names Namespace.Type (its file): why", in path order.
    /// </summary>
    public static List<string> Violations(IReadOnlyDictionary<string, string> sources)
    {
        var facts = sources.ToDictionary(s => s.Key, s => Read(s.Key, s.Value), StringComparer.Ordinal);
        var declared = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        var namespaces = new HashSet<string>(StringComparer.Ordinal);
        foreach (var f in facts.Values)
        {
            foreach (var full in f.Declared)
            {
                if (!declared.TryGetValue(full, out var files)) declared[full] = files = new List<string>();
                files.Add(f.Path);
            }
            foreach (var ns in f.Namespaces)
                for (var n = ns; n.Length > 0; n = Parent(n)) namespaces.Add(n);
        }

        var found = new List<string>();
        foreach (var f in facts.Values.OrderBy(f => f.Path, StringComparer.Ordinal))
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var r in f.References)
            {
                var full = Resolve(r, f, declared, namespaces);
                if (full == null || !seen.Add(full)) continue;
                var targets = declared[full];
                if (targets.Contains(f.Path)) continue;
                var reasons = targets.Select(t => Why(Area(f.Path), Area(t))).ToList();
                if (reasons.Any(w => w == null)) continue;
                found.Add($"{f.Path}:{r.Line} names {full} ({targets[0]}): {reasons[0]}");
            }
        }
        return found;
    }

    /// <summary>Where a file belongs: "app" at the root, "games/x" for a game, "games/shared", else its top folder (the frame).</summary>
    public static string Area(string path)
    {
        var parts = path.Split('/');
        if (parts.Length == 1) return "app";
        if (parts[0] != "games") return parts[0];
        return parts.Length > 2 ? "games/" + parts[1] : "games/shared";
    }

    /// <summary>Why a file of area <paramref name="user"/> may not name a type of area <paramref name="target"/>; null when it may.</summary>
    public static string? Why(string user, string target)
    {
        if (user == target || user == "app") return null;
        if (target == "app") return "only the app composition names the composition";
        bool userGame = user.StartsWith("games/", StringComparison.Ordinal), targetGame = target.StartsWith("games/", StringComparison.Ordinal);
        if (!userGame && targetGame) return "the frame names no game";
        if (user == "games/shared" && targetGame) return "the games' shared folder names no game";
        if (userGame && targetGame && target != "games/shared") return "a game names no other game";
        if (user == "core" && target is not ("shell" or "ads")) return "the framework core reaches only the shell's and the ads' services";
        return null;
    }

    private sealed record Reference(string[] Chain, string Namespace, bool Rooted, int Line);

    private sealed class Facts(string path)
    {
        public string Path { get; } = path;
        public List<string> Declared { get; } = new();
        public HashSet<string> LocalNames { get; } = new(StringComparer.Ordinal);
        public HashSet<string> Namespaces { get; } = new(StringComparer.Ordinal);
        public List<string> Usings { get; } = new();
        public Dictionary<string, string[]> Aliases { get; } = new(StringComparer.Ordinal);
        public List<Reference> References { get; } = new();
    }

    /// <summary>The full name of the type a name written in the file stands for, when it is one declared in the sources.</summary>
    private static string? Resolve(Reference r, Facts f, Dictionary<string, List<string>> declared, HashSet<string> namespaces)
    {
        var chain = r.Chain;
        if (r.Rooted) return Down("", 0);
        var first = chain[0];
        if (f.LocalNames.Contains(first)) return null;
        foreach (var scope in Enclosing(r.Namespace).Append(""))
        {
            var full = Join(scope, first);
            if (declared.ContainsKey(full) || namespaces.Contains(full)) return Down(scope, 0);
        }
        if (f.Aliases.TryGetValue(first, out var target))
        {
            chain = target.Concat(chain.Skip(1)).ToArray();
            return Down("", 0);
        }
        return f.Usings.Select(u => Join(u, first)).FirstOrDefault(declared.ContainsKey);

        // Walks the parts from namespace ns: the first part that is a type is the one named.
        string? Down(string ns, int i)
        {
            for (; i < chain.Length; i++)
            {
                var full = Join(ns, chain[i]);
                if (declared.ContainsKey(full)) return full;
                if (!namespaces.Contains(full)) return null;
                ns = full;
            }
            return null;
        }
    }

    private static Facts Read(string path, string text)
    {
        var f = new Facts(path);
        var code = Blank(text);
        var tokens = Token.Matches(code).Select(m => (m.Value, m.Index)).ToList();
        var lineStarts = new List<int> { 0 };
        for (int i = 0; i < code.Length; i++) if (code[i] == '\n') lineStarts.Add(i + 1);
        int LineOf(int at) { int l = lineStarts.BinarySearch(at); return l >= 0 ? l + 1 : ~l; }

        var scopes = new List<(string Name, int Depth)>();
        int depth = 0;
        string Current() => scopes.Count == 0 ? "" : scopes[^1].Name;
        bool AtTypeLevel() => depth == (scopes.Count == 0 ? 0 : scopes[^1].Depth);
        string T(int k) => k >= 0 && k < tokens.Count ? tokens[k].Value : "";

        for (int k = 0; k < tokens.Count; k++)
        {
            var t = T(k);
            if (t == "{") { depth++; continue; }
            if (t == "}") { depth--; scopes.RemoveAll(s => s.Depth > depth); continue; }
            if (t == "namespace")
            {
                var name = Dotted(ref k);
                var full = Join(Current(), name);
                f.Namespaces.Add(full);
                scopes.Add((full, T(k + 1) == "{" ? depth + 1 : depth));
                continue;
            }
            if (t == "global" && T(k + 1) == "using") continue;
            if (t == "using" && AtTypeLevel() && T(k + 1) != "(" && T(k + 1) != "var")
            {
                bool isStatic = T(k + 1) == "static";
                if (isStatic) k++;
                if (T(k + 2) == "=")
                {
                    var alias = T(k + 1);
                    k += 2;
                    int at = tokens[Math.Min(k + 1, tokens.Count - 1)].Index;
                    var target = Dotted(ref k).Split('.');
                    f.Aliases[alias] = target;
                    f.References.Add(new Reference(target, Current(), true, LineOf(at)));
                }
                else
                {
                    int at = tokens[Math.Min(k + 1, tokens.Count - 1)].Index;
                    var target = Dotted(ref k);
                    if (isStatic) f.References.Add(new Reference(target.Split('.'), Current(), true, LineOf(at)));
                    else f.Usings.Add(target);
                }
                continue;
            }
            if (t == "record" && T(k + 1) is "struct" or "class") continue;
            if (DeclarationWords.Contains(t) && IsName(T(k + 1)))
            {
                var name = T(k + 1).TrimStart('@');
                f.LocalNames.Add(name);
                if (AtTypeLevel()) f.Declared.Add(Join(Current(), name));
                k++;
                continue;
            }
            if (t == "delegate" && AtTypeLevel())
            {
                string? name = null;
                int angle = 0;
                for (k++; k < tokens.Count && !(T(k) == "(" && angle == 0); k++)
                {
                    if (T(k) == "<") angle++;
                    else if (T(k) == ">") angle--;
                    else if (angle == 0 && IsName(T(k))) name = T(k);
                }
                if (name != null) { f.LocalNames.Add(name); f.Declared.Add(Join(Current(), name)); }
                continue;
            }
            if (!IsName(t) || T(k - 1) == "." || T(k - 1) == "::") continue;
            bool rooted = t == "global" && T(k + 1) == "::";
            if (rooted) k += 2;
            int first = k;
            var chain = new List<string> { T(k).TrimStart('@') };
            while (T(k + 1) == "." && IsName(T(k + 2))) { chain.Add(T(k + 2).TrimStart('@')); k += 2; }
            if (!rooted && chain.Count == 1 && NotATypeHere(T(first - 1), T(k + 1), T(k + 2))) continue;
            f.References.Add(new Reference(chain.ToArray(), Current(), rooted, LineOf(tokens[first].Index)));
        }
        return f;

        // Reads "A.B.C" from the token after k; k ends on its last part.
        string Dotted(ref int k)
        {
            var parts = new List<string>();
            if (T(k + 1) == "global" && T(k + 2) == "::") k += 2;
            while (IsName(T(k + 1)))
            {
                parts.Add(T(k + 1).TrimStart('@'));
                k++;
                if (T(k + 1) != ".") break;
                k++;
            }
            return string.Join('.', parts);
        }
    }

    /// <summary>
    /// Whether a lone name between these tokens is something other than a type: the name a declaration gives
    /// (after a type: "int Tile", "List&lt;T&gt; Tile", "Tile? Tile"), a method called ("Tile(" but not
    /// "new Tile("), or what is assigned ("Tile = 3", in an initializer too).
    /// </summary>
    private static bool NotATypeHere(string before, string after, string afterThat)
    {
        bool declared = before is ">" or "?" || TypeWords.Contains(before) || (IsName(before) && !Keywords.Contains(before));
        bool called = after == "(" && before != "new";
        bool assigned = after == "=" && afterThat is not ("=" or ">");
        return declared || called || assigned;
    }

    private static bool IsName(string t) => t.Length > 0 && (char.IsLetter(t[0]) || t[0] is '_' or '@') && !NotNames.Contains(t);

    private static string Join(string scope, string name) => scope.Length == 0 ? name : scope + "." + name;

    private static string Parent(string ns) => ns.Contains('.') ? ns[..ns.LastIndexOf('.')] : "";

    /// <summary>The namespace and the ones around it, innermost first, the global one left out.</summary>
    private static IEnumerable<string> Enclosing(string ns)
    {
        for (var n = ns; n.Length > 0; n = Parent(n)) yield return n;
    }

    /// <summary>
    /// The text with its comments, string and character literals and preprocessor lines turned to spaces,
    /// line breaks kept, so that what is left is code and an offset still gives its line. The code in an
    /// interpolated string's holes stays.
    /// </summary>
    public static string Blank(string s)
    {
        var b = new StringBuilder(s);
        Scan(0, s.Length);
        return b.ToString();

        void Scan(int from, int to)
        {
            int i = from;
            while (i < to)
            {
                int end = i;
                if (s[i] == '/' && At(i + 1) == '/') end = LineEnd(i);
                else if (s[i] == '/' && At(i + 1) == '*') { end = s.IndexOf("*/", i + 2, StringComparison.Ordinal); end = end < 0 ? s.Length : end + 2; }
                else if (s[i] == '#' && LineStart(i)) end = LineEnd(i);
                else if (s[i] == '\'') end = CharEnd(i);
                else if (s[i] == '"' || (s[i] is '$' or '@' && StringStarts(i)))
                {
                    var holes = new List<(int From, int To)>();
                    end = StringEnd(i, holes);
                    foreach (var (holeFrom, holeTo) in holes)
                    {
                        Clear(i, holeFrom);
                        Scan(holeFrom, holeTo);
                        i = holeTo;
                    }
                }
                if (end == i) { i++; continue; }
                Clear(i, end);
                i = end;
            }
        }

        void Clear(int from, int to)
        {
            for (int k = from; k < to && k < s.Length; k++) if (s[k] != '\n') b[k] = ' ';
        }
        char At(int k) => k < s.Length ? s[k] : '\0';
        int LineEnd(int k) { int e = s.IndexOf('\n', k); return e < 0 ? s.Length : e; }
        bool LineStart(int k) { while (k > 0 && s[k - 1] is ' ' or '\t') k--; return k == 0 || s[k - 1] == '\n'; }
        bool StringStarts(int k) { while (At(k) is '$' or '@') k++; return At(k) == '"'; }
        int CharEnd(int k)
        {
            k++;
            if (At(k) == '\\') k += 2;
            while (k < s.Length && s[k] != '\'' && s[k] != '\n') k++;
            return Math.Min(k + 1, s.Length);
        }
        // The end of the literal at k; the code of its holes (between their braces) goes into holes.
        int StringEnd(int k, List<(int From, int To)> holes)
        {
            bool verbatim = false, interpolated = false;
            for (; At(k) is '$' or '@'; k++) { verbatim |= s[k] == '@'; interpolated |= s[k] == '$'; }
            int quotes = 0;
            while (At(k + quotes) == '"') quotes++;
            if (quotes >= 3)
            {
                int close = s.IndexOf(new string('"', quotes), k + quotes, StringComparison.Ordinal);
                return close < 0 ? s.Length : close + quotes;
            }
            for (k++; k < s.Length; k++)
            {
                char c = s[k];
                if (c == '\\' && !verbatim) k++;
                else if (c == '"' && verbatim && At(k + 1) == '"') k++;
                else if (c == '"') return k + 1;
                else if (c == '{' && interpolated && At(k + 1) == '{') k++;
                else if (c == '{' && interpolated)
                {
                    int close = HoleClose(k + 1);
                    holes.Add((k + 1, close));
                    k = close;
                }
                else if (c == '\n' && !verbatim) return k;
            }
            return s.Length;
        }
        // The closing brace of a hole whose code starts at k; the literals inside it are stepped over whole.
        int HoleClose(int k)
        {
            int open = 0;
            while (k < s.Length)
            {
                char c = s[k];
                if (c == '"' || (c is '$' or '@' && StringStarts(k))) { k = StringEnd(k, new List<(int, int)>()); continue; }
                if (c == '\'') { k = CharEnd(k); continue; }
                if (c == '{') open++;
                else if (c == '}' && open-- == 0) return k;
                k++;
            }
            return s.Length;
        }
    }
}

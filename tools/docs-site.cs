#:property NotEngineCode=true
// Finishes and checks the built docs site (artifacts/docs). Finishing: docfx writes links to a type without a
// namespace (page "Global.X.html", anchors "Global_X_...") as "X.html" and "#X_...", so such links are pointed at
// the pages that exist. Checking: every packed project is an input of the API reference, every public type of each
// one (as its PublicAPI files declare it) has a page, and every link inside the site (file and anchor) leads
// somewhere, the navigation (toc.json) included. Prints each fault and exits 1 on any.
// Usage: dotnet run tools/docs-site.cs -- REPO_ROOT
using System.Text.Json;
using System.Text.RegularExpressions;

var root = Path.GetFullPath(args.Length > 0 ? args[0] : ".");
var site = Path.Combine(root, "artifacts", "docs");
var faults = new List<string>();

// Packed projects are those under src/ not named Buzzcut* (the rule of Directory.Build.props).
var src = Path.Combine(root, "src");
var packed = Directory.GetFiles(src, "*.csproj", SearchOption.AllDirectories)
    .Where(p => !Path.GetFileName(p).StartsWith("Buzzcut", StringComparison.Ordinal))
    .Select(p => Path.GetRelativePath(src, p).Replace('\\', '/'))
    .Order(StringComparer.Ordinal)
    .ToList();

using (var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, "docs", "docfx.json"))))
{
    var listed = config.RootElement.GetProperty("metadata").EnumerateArray()
        .SelectMany(m => m.GetProperty("src").EnumerateArray())
        .SelectMany(s => s.GetProperty("files").EnumerateArray())
        .Select(f => f.GetString()!)
        .ToHashSet(StringComparer.Ordinal);
    foreach (var project in packed.Where(p => !listed.Contains(p)))
        faults.Add($"docs/docfx.json: the packed project src/{project} is not an input of the API reference");
}

// A type line of a PublicAPI file has no " -> " (members have one); its page is named after the full type name,
// generic arity as "-N", and types without a namespace under "Global".
var modifiers = new Regex(@"^((static|abstract|sealed|virtual|override|const|readonly|new)\s+)+");
var generic = new Regex(@"<([^<>]*)>");
var types = 0;
foreach (var project in packed)
{
    var folder = Path.GetDirectoryName(Path.Combine(src, project))!;
    foreach (var file in new[] { "PublicAPI.Shipped.txt", "PublicAPI.Unshipped.txt" })
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path)) continue;
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#') || line.StartsWith("*REMOVED*", StringComparison.Ordinal) || line.Contains(" -> "))
                continue;
            var name = modifiers.Replace(line.TrimStart('~'), "");
            // A C# 14 extension block is listed like a nested type, but docfx gives it (and its members) no page.
            if (name.Contains(".extension(", StringComparison.Ordinal)) continue;
            while (generic.IsMatch(name))
                name = generic.Replace(name, m => "-" + (m.Groups[1].Value.Count(c => c == ',') + 1));
            var namespaced = IsNamespaced(name, folder) ? name : "Global." + name;
            types++;
            if (!File.Exists(Path.Combine(site, "api", namespaced + ".html")))
                faults.Add($"src/{project}: the public type {line} has no page (api/{namespaced}.html)");
        }
    }
}

// Links: every relative href/src of every page names a file of the site, and an anchor that file defines.
var link = new Regex("(?:href|src)=\"([^\"]*)\"");
var id = new Regex("\\sid=\"([^\"]+)\"");
var ids = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
HashSet<string> IdsOf(string page)
{
    if (!ids.TryGetValue(page, out var set))
        ids[page] = set = id.Matches(File.ReadAllText(page)).Select(m => System.Net.WebUtility.HtmlDecode(m.Groups[1].Value)).ToHashSet(StringComparer.Ordinal);
    return set;
}
var pages = Directory.Exists(site) ? Directory.GetFiles(site, "*.html", SearchOption.AllDirectories) : [];
if (pages.Length == 0) faults.Add($"{site}: no pages were built");
var api = Path.Combine(site, "api");
var globalPage = new Regex("(href=\"(?:[^\"#/]*/)?)([^\"#/:]+\\.html)(#[^\"]*)?\"");
foreach (var page in pages)
{
    var html = File.ReadAllText(page);
    var mended = globalPage.Replace(html, m =>
    {
        var dir = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Combine(Path.GetDirectoryName(page)!, m.Groups[1].Value[6..])));
        if (dir != api) return m.Value;
        var file = m.Groups[2].Value;
        if (!File.Exists(Path.Combine(dir, file)) && File.Exists(Path.Combine(dir, "Global." + file))) file = "Global." + file;
        var anchor = m.Groups[3].Value;
        if (file.StartsWith("Global.", StringComparison.Ordinal) && anchor.Length > 1 && !anchor.StartsWith("#Global_", StringComparison.Ordinal))
            anchor = "#Global_" + anchor[1..];
        return m.Groups[1].Value + file + anchor + "\"";
    });
    // Links inside a page of a type without a namespace to its own members ("#X_Member").
    var own = Path.GetFileName(page);
    if (Path.GetDirectoryName(page) == api && own.StartsWith("Global.", StringComparison.Ordinal) && own != "Global.html")
    {
        var bare = own["Global.".Length..^".html".Length].Replace('.', '_').Replace('-', '_');
        mended = mended.Replace("href=\"#" + bare + "_", "href=\"#Global_" + bare + "_", StringComparison.Ordinal);
    }
    if (mended != html) File.WriteAllText(page, mended);
}
var links = 0;
foreach (var page in pages)
{
    foreach (Match m in link.Matches(File.ReadAllText(page)))
    {
        var target = System.Net.WebUtility.HtmlDecode(m.Groups[1].Value);
        if (target.Length == 0 || target.Contains("://") || target.StartsWith("//", StringComparison.Ordinal)
            || target.StartsWith("mailto:", StringComparison.Ordinal) || target.StartsWith("javascript:", StringComparison.Ordinal)
            || target.StartsWith("data:", StringComparison.Ordinal))
            continue;
        links++;
        var hash = target.IndexOf('#');
        var anchor = hash >= 0 ? Uri.UnescapeDataString(target[(hash + 1)..]) : "";
        var file = hash >= 0 ? target[..hash] : target;
        var query = file.IndexOf('?');
        if (query >= 0) file = file[..query];
        var resolved = file.Length == 0 ? page : Path.GetFullPath(Path.Combine(Path.GetDirectoryName(page)!, Uri.UnescapeDataString(file)));
        if (Directory.Exists(resolved)) resolved = Path.Combine(resolved, "index.html");
        var where = Path.GetRelativePath(site, page);
        if (!File.Exists(resolved))
            faults.Add($"{where}: broken link {target}");
        else if (anchor.Length > 0 && resolved.EndsWith(".html", StringComparison.Ordinal) && !IdsOf(resolved).Contains(anchor))
            faults.Add($"{where}: broken anchor {target}");
    }
}

// The navigation is read from toc.json by the page script, so its links are checked too.
foreach (var toc in Directory.Exists(site) ? Directory.GetFiles(site, "toc.json", SearchOption.AllDirectories) : [])
{
    using var doc = JsonDocument.Parse(File.ReadAllText(toc));
    var folder = Path.GetDirectoryName(toc)!;
    var stack = new Stack<JsonElement>();
    stack.Push(doc.RootElement);
    while (stack.Count > 0)
    {
        var node = stack.Pop();
        if (node.ValueKind == JsonValueKind.Array)
        {
            foreach (var child in node.EnumerateArray()) stack.Push(child);
            continue;
        }
        if (node.ValueKind != JsonValueKind.Object) continue;
        if (node.TryGetProperty("href", out var href) && href.GetString() is { Length: > 0 } target && !target.Contains("://"))
        {
            links++;
            var file = target.Split('#')[0];
            if (file.Length > 0 && !File.Exists(Path.Combine(folder, Uri.UnescapeDataString(file))) && !Directory.Exists(Path.Combine(folder, file)))
                faults.Add($"{Path.GetRelativePath(site, toc)}: broken link {target}");
        }
        if (node.TryGetProperty("items", out var items)) stack.Push(items);
    }
}

foreach (var fault in faults) Console.Error.WriteLine("docs: " + fault);
Console.WriteLine($"docs-site: {packed.Count} packages, {types} public types, {pages.Length} pages, {links} links; {faults.Count} faults");
return faults.Count == 0 ? 0 : 1;

// A type is namespaced when its first dotted part is a namespace some source file of its project declares.
static bool IsNamespaced(string name, string folder)
{
    var first = name.Split('.')[0];
    return Namespaces(folder).Any(n => n == first || n.StartsWith(first + ".", StringComparison.Ordinal));
}

static HashSet<string> Namespaces(string folder)
{
    if (NamespaceCache.Known.TryGetValue(folder, out var known)) return known;
    var declared = new Regex(@"^\s*namespace\s+([A-Za-z_][\w.]*)", RegexOptions.Multiline);
    return NamespaceCache.Known[folder] = Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
        .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
        .SelectMany(f => declared.Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
        .ToHashSet(StringComparer.Ordinal);
}

static class NamespaceCache
{
    public static readonly Dictionary<string, HashSet<string>> Known = new(StringComparer.Ordinal);
}

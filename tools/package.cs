#:property NotEngineCode=true
// Packs a staged folder into one archive whose single top folder is the staged folder's name: .zip for Windows,
// .tar.gz elsewhere. Written in C# so tools/publish.sh needs nothing beyond the SDK on any machine, and so the
// executables keep their execute bit even when the archive is made on Windows.
// Usage: dotnet run tools/package.cs -- STAGED_FOLDER ARCHIVE [EXECUTABLE_RELATIVE_PATH...]
using System.Formats.Tar;
using System.IO.Compression;

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: package.cs STAGED_FOLDER ARCHIVE [EXECUTABLE...]");
    return 2;
}
var source = Path.GetFullPath(args[0]);
var archive = Path.GetFullPath(args[1]);
var named = new HashSet<string>(args.Skip(2).Select(a => a.Replace('\\', '/')), StringComparer.Ordinal);
var top = Path.GetFileName(source.TrimEnd(Path.DirectorySeparatorChar));
const UnixFileMode Executable = (UnixFileMode)0b111_101_101;
const UnixFileMode Plain = (UnixFileMode)0b110_100_100;

var files = Directory.GetFiles(source, "*", SearchOption.AllDirectories)
    .Select(f => Path.GetRelativePath(source, f).Replace('\\', '/'))
    .Order(StringComparer.Ordinal)
    .ToList();
foreach (var missing in named.Where(n => !files.Contains(n)))
{
    Console.Error.WriteLine($"package: executable '{missing}' is not in {source}");
    return 1;
}

bool IsExecutable(string relative)
{
    if (named.Contains(relative)) return true;
    if (OperatingSystem.IsWindows()) return false;
    return (File.GetUnixFileMode(Path.Combine(source, relative)) & UnixFileMode.UserExecute) != 0;
}

Directory.CreateDirectory(Path.GetDirectoryName(archive)!);
File.Delete(archive);
if (archive.EndsWith(".zip", StringComparison.OrdinalIgnoreCase))
{
    using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
    foreach (var relative in files)
    {
        var entry = zip.CreateEntryFromFile(Path.Combine(source, relative), top + "/" + relative, CompressionLevel.SmallestSize);
        // Unix tools read the mode from the upper half of the external attributes.
        entry.ExternalAttributes = (int)(IsExecutable(relative) ? Executable : Plain) << 16;
    }
}
else
{
    using var file = File.Create(archive);
    using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
    using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
    var folders = new HashSet<string>(StringComparer.Ordinal);
    void AddFolder(string relative)
    {
        if (!folders.Add(relative)) return;
        var parent = Path.GetDirectoryName(relative)?.Replace('\\', '/');
        if (!string.IsNullOrEmpty(parent)) AddFolder(parent);
        tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, top + "/" + relative + "/") { Mode = Executable });
    }
    tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, top + "/") { Mode = Executable });
    foreach (var relative in files)
    {
        var parent = Path.GetDirectoryName(relative)?.Replace('\\', '/');
        if (!string.IsNullOrEmpty(parent)) AddFolder(parent);
        using var data = File.OpenRead(Path.Combine(source, relative));
        tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, top + "/" + relative)
        {
            Mode = IsExecutable(relative) ? Executable : Plain,
            ModificationTime = File.GetLastWriteTimeUtc(Path.Combine(source, relative)),
            DataStream = data,
        });
    }
}
Console.WriteLine($"package: {archive} ({new FileInfo(archive).Length / (1024.0 * 1024.0):F1} MB, {files.Count} files)");
return 0;

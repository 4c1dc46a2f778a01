using System.Globalization;

namespace Roadworks.Desktop.Tests.Support;

/// <summary>The processes below a process, read from /proc: each with its start time, so that a reused id is not mistaken.</summary>
static class ProcessTree
{
    public readonly record struct Member(int Id, long Started, string Name);

    /// <summary>Every live descendant of the process, children and theirs.</summary>
    public static List<Member> Descendants(int root)
    {
        var all = new List<(Member member, int parent)>();
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
            if (int.TryParse(Path.GetFileName(folder), NumberStyles.None, CultureInfo.InvariantCulture, out var id) &&
                Read(id) is { } read)
                all.Add(read);
        var found = new List<Member>();
        var parents = new HashSet<int> { root };
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var (member, parent) in all)
                if (parents.Contains(parent) && parents.Add(member.Id))
                {
                    found.Add(member);
                    grew = true;
                }
        }
        return found;
    }

    /// <summary>Whether this very process still runs (a zombie waiting for its parent counts as ended).</summary>
    public static bool IsAlive(Member member) => Read(member.Id) is { } now && now.member.Started == member.Started;

    static (Member member, int parent)? Read(int id)
    {
        string stat;
        try
        {
            stat = File.ReadAllText($"/proc/{id}/stat");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        // The name is in brackets and may hold spaces; the fields after it are plain.
        var open = stat.IndexOf('(', StringComparison.Ordinal);
        var close = stat.LastIndexOf(')');
        var fields = stat[(close + 2)..].Split(' ');
        if (fields[0] == "Z" || fields[0] == "X") return null;
        var parent = int.Parse(fields[1], CultureInfo.InvariantCulture);
        var started = long.Parse(fields[19], CultureInfo.InvariantCulture);
        return (new Member(id, started, stat[(open + 1)..close]), parent);
    }
}

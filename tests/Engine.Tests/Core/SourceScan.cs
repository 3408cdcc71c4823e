/*
 * Finds the repository root and reads C# sources as text, so that rules about the code can be
 * checked with regular expressions. SourceFiles supplies paths, and Offences takes the text of one
 * source, has WithoutComments blank its comments, and tests what is left line by line.
 * WithoutComments is a single forward scan which keeps each line break, so the line numbers in the
 * results still fit the file on disk. String and character literals are copied through, which
 * means a rule can also match text inside them.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Tests.Core;

/// <summary>Reads the repository's C# sources as text for the architecture rules.</summary>
internal static class SourceScan
{
    public static string RepositoryRoot()
    {
        // Climbs from the folder of the test binaries to the first ancestor that holds Game.slnx,
        // so the result does not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the repository root (Game.slnx) is not above " + AppContext.BaseDirectory);
    }

    /// <summary>The C# files under a folder, leaving out build output.</summary>
    public static IEnumerable<string> SourceFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(folder, f).Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj"));

    /// <summary>"line: text" for each line whose code (comments left out) matches <paramref name="rule"/>.</summary>
    public static IEnumerable<string> Offences(string source, Regex rule)
    {
        var lines = WithoutComments(source).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (rule.IsMatch(lines[i]))
            {
                // The index starts at 0 and reported lines at 1, hence the + 1.
                yield return (i + 1) + ": " + lines[i].Trim();
            }
        }
    }

    /// <summary>Blanks comments, keeping line breaks and string literals (so "http://" is no comment).</summary>
    public static string WithoutComments(string s)
    {
        var sb = new StringBuilder(s.Length);
        var i = 0;
        while (i < s.Length)
        {
            var c = s[i];
            var next = i + 1 < s.Length ? s[i + 1] : '\0';
            if (c == '/' && next == '/')
            {
                // Stops at the line break without taking it, so the next round copies it and the
                // line count holds.
                while (i < s.Length && s[i] != '\n')
                {
                    i++;
                }
            }
            else if (c == '/' && next == '*')
            {
                i += 2;
                while (i < s.Length && !(s[i] == '*' && i + 1 < s.Length && s[i + 1] == '/'))
                {
                    if (s[i] == '\n')
                    {
                        sb.Append('\n');
                    }
                    i++;
                }
                // Steps over the closing mark. After an unterminated comment this goes past the
                // end, which just ends the outer loop.
                i += 2;
            }
            else if (c == '"' || c == '\'')
            {
                // Both @" and $@" have the @ right before the quote; the second half covers @$".
                // In a verbatim literal a backslash is plain text.
                var verbatim = i > 0 && s[i - 1] == '@' || i > 1 && s[i - 1] == '$' && s[i - 2] == '@';
                sb.Append(c);
                i++;
                while (i < s.Length)
                {
                    sb.Append(s[i]);
                    // Copies an escaped pair as one unit, so the quote in \" does not end the
                    // literal.
                    if (!verbatim && s[i] == '\\' && i + 1 < s.Length)
                    {
                        sb.Append(s[i + 1]);
                        i += 2;
                        continue;
                    }
                    if (s[i] == c)
                    {
                        // A doubled quote in a verbatim literal stands for one quote and does not
                        // close it.
                        if (verbatim && i + 1 < s.Length && s[i + 1] == c)
                        {
                            sb.Append(c);
                            i += 2;
                            continue;
                        }
                        i++;
                        break;
                    }
                    // An ordinary literal cannot span lines, so a stray quote spoils the scan only
                    // up to the end of its line.
                    if (s[i] == '\n' && !verbatim)
                    {
                        i++;
                        break;
                    }
                    i++;
                }
            }
            else
            {
                sb.Append(c);
                i++;
            }
        }
        return sb.ToString();
    }
}

/*
 * Parses the C# sources under the repository's src folder and fails when a file missing from the
 * exemption list calls one of the binding methods on RenderTargets. The check is purely syntactic:
 * each file becomes a Roslyn tree, its invocations are matched by name, and the hits gather in a
 * sorted set that the assertion message prints. A second test requires the exempted paths to
 * exist, so a moved or deleted file can't leave a dead entry behind.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit;

namespace Orvik.Tests.Structure;

/// <summary>
/// The frame's work binds its targets through the passes of the frame plan: only the plan, and the calls by which
/// a library binds a target itself, bind one directly.
/// </summary>
public class TargetBindingTests
{
    /// <summary>
    /// Compared as plain text with the called name, so an entry here must be renamed together with
    /// its method.
    /// </summary>
    static readonly string[] Binding = ["SetTarget", "SetTargets", "SetAgain", "BindActive", "BindWindow"];

    /// <summary>The files that may bind a target directly, each with its reason.</summary>
    static readonly Dictionary<string, string> Allowed = new()
    {
        ["engine/graphics/RenderTargets.cs"] = "the binding itself",
        ["engine/rendering/FramePass.cs"] = "a pass binds what it records",
        ["engine/rendering/FramePlan.cs"] = "running a pass binds it, and binds back",
        ["engine/rendering/Graphics.cs"] = "the library sets the render target",
        ["engine/rendering/Graphics.Blit.cs"] = "a blit leaves its destination bound, as the library expects",
        ["engine/rendering/CommandExecutor.cs"] = "a command buffer sets the render target",
        ["engine/graphics/RenderTexture.cs"] = "the library makes a render texture active",
        ["engine/graphics/GpuTexture.cs"] = "the library makes a graphics texture active",
    };

    [Fact]
    public void No_file_outside_the_frame_plan_binds_a_target_itself()
    {
        string src = Path.Combine(SourceMap.Repo, "src");
        var found = new SortedSet<string>();
        foreach (string path in Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // The keys of Allowed are relative to src and use forward slashes, so the path takes
            // that form on each platform before the lookup.
            string file = Path.GetRelativePath(src, path).Replace(Path.DirectorySeparatorChar, '/');
            if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal))
                continue;
            SyntaxNode root = CSharpSyntaxTree.ParseText(File.ReadAllText(path), new CSharpParseOptions(LanguageVersion.Preview)).GetRoot();
            foreach (InvocationExpressionSyntax call in root.DescendantNodes().OfType<InvocationExpressionSyntax>())
            {
                // A call counts when its receiver is the bare identifier RenderTargets, as in
                // RenderTargets.SetTarget(x); no symbols are resolved. Roslyn counts lines from 0,
                // hence the + 1 in the report.
                if (call.Expression is MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.Text: "RenderTargets" } } member
                    && Binding.Contains(member.Name.Identifier.Text) && !Allowed.ContainsKey(file))
                    found.Add($"{file}:{call.GetLocation().GetLineSpan().StartLinePosition.Line + 1} {member}");
            }
        }
        Assert.True(found.Count == 0, "These bind a target outside a pass of the frame plan:\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_allowed_files_are_there()
    {
        string src = Path.Combine(SourceMap.Repo, "src");
        Assert.All(Allowed.Keys, file => Assert.True(File.Exists(Path.Combine(src, file)), file));
    }
}

/*
 * Compiles the documentation's examples in memory with Roslyn and runs each in a separate dotnet
 * process. Examples yields one document and index pair per code fence, and the theory uses the
 * index to pick the matching block. Each run gets its own temporary folder holding the compiled
 * program, the shipped libraries and a runtime configuration.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Norvane.Tests;

/// <summary>Every C# block of the README and the guide is a whole program, and the text block after it is its output.</summary>
public partial class DocumentationTests
{
    /// <summary>
    /// The SDK normally generates these usings; calling the compiler directly bypasses it, so they
    /// are compiled in as a second source.
    /// </summary>
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    public static TheoryData<string, int> Examples
    {
        get
        {
            TheoryData<string, int> examples = [];
            foreach (string document in (string[])["README.md", "guide.md"])
            {
                // Counts opening fences rather than full matches, so a block without a text block
                // after it leaves an index out of range and fails instead of being skipped.
                for (int i = 0; i < Regex.Count(Read(document), "```csharp"); i++)
                    examples.Add(document, i);
            }

            return examples;
        }
    }

    /// <summary>
    /// Singleline lets the dot cross line ends, and the lazy groups stop at the nearest closing
    /// fence. Group 1 is the program and group 2 its output.
    /// </summary>
    [GeneratedRegex("```csharp\n(.*?)```.*?```text\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex Example { get; }

    [GeneratedRegex(@"^(Norvane\.(?!Test)|Newtonsoft|ICSharpCode)")]
    private static partial Regex ShippedLibrary { get; }

    [Theory]
    [MemberData(nameof(Examples))]
    public void The_example_compiles_cleanly_and_prints_what_the_text_says(string document, int index)
    {
        GroupCollection example = Example.Matches(Read(document))[index].Groups;
        using var folder = new TempFolder();
        // The runtime's own list of assembly paths serves as compiler references and as the source
        // of the libraries to copy.
        string[] libraries = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        foreach (string library in libraries.Where(path => ShippedLibrary.IsMatch(Path.GetFileName(path))))
            File.Copy(library, folder[Path.GetFileName(library)]);

        // dotnet looks for a runtimeconfig file named after the program, so the tests' own is
        // copied under that name.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Norvane.Tests.runtimeconfig.json"), folder["Example.runtimeconfig.json"]);

        var result = CSharpCompilation.Create(
            "Example",
            [CSharpSyntaxTree.ParseText(ImplicitUsings), CSharpSyntaxTree.ParseText(example[1].Value)],
            libraries.Select(path => MetadataReference.CreateFromFile(path)),
            new CSharpCompilationOptions(OutputKind.ConsoleApplication, nullableContextOptions: NullableContextOptions.Enable))
            .Emit(folder["Example.dll"]);

        Assert.DoesNotContain(result.Diagnostics, diagnostic => diagnostic.Severity >= DiagnosticSeverity.Warning);
        Assert.Equal((0, example[2].Value, ""), Tool.Execute(new("dotnet", [folder["Example.dll"]])));
    }

    private static string Read(string document) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Docs", document));
}

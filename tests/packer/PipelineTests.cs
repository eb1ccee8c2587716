/*
 * Checks two rules of the content pipeline on builds made in memory: how a pack gets its version,
 * and how references between steps are settled. The first test fills a PackWriter and reads the
 * version from its manifest entry; the second runs hand-written steps through ContentBuild and
 * looks at the problems it gathers.
 */
using Zarn.Packer.Pipeline;

namespace Zarn.Packer.Tests;

public sealed class PipelineTests
{
    [Fact]
    public void A_packs_version_depends_on_its_content_and_not_on_the_order_it_came_in()
    {
        // The same two files in either order must give one version, while a single changed byte, 2
        // to 3, must give another.
        Assert.Equal(Version(("a", 1), ("b", 2)), Version(("b", 2), ("a", 1)));
        Assert.NotEqual(Version(("a", 1), ("b", 2)), Version(("a", 1), ("b", 3)));

        static int Version(params (string Name, byte Content)[] files)
        {
            var pack = new PackWriter("pack");
            foreach (var (name, content) in files)
                pack.Add(name, name, [content]);
            return ManifestEntry.Of(pack, pack.ToBytes()).Version;
        }
    }

    [Fact]
    public void A_reference_may_precede_its_definition_but_not_dangle()
    {
        var build = new ContentBuild(".", ".");
        build.Run([
            step => step.Require("sprite", "star", new("ranks.csv", 2)),
            step => step.Require("sprite", "moon", new("ranks.csv", 3)),
            step => step.Define("sprite", "star"),
        ]);
        Assert.Equal(new SourceLine("ranks.csv", 3), Assert.Single(build.Problems).Where);
    }
}

using Zelvane.Core.Records.Content;
using Zelvane.Testing.Layers;

namespace Zelvane.Core.Tests;

/// <summary>
/// What both sides share keeps its folders from using each other: records, protocol and rules, the kinds of record
/// inside the records, the board, lanes and skills inside the rules, and the skills' effects and placement beside the
/// system that fires them. The check reads the compiled assembly, method bodies included.
/// </summary>
public sealed class LayerTests
{
    private static readonly System.Reflection.Assembly Core = typeof(CardContent).Assembly;

    [Theory]
    [InlineData("Zelvane.Core")]
    [InlineData("Zelvane.Core.Records")]
    [InlineData("Zelvane.Core.Rules")]
    [InlineData("Zelvane.Core.Rules.Skills")]
    public void No_two_folders_use_each_other(string space)
    {
        Assert.True(FolderArrows.FoldersIn(Core, space).Count > 1, $"{space} has no folders to hold apart.");
        Assert.Empty(FolderArrows.Circles(Core, space));
    }
}

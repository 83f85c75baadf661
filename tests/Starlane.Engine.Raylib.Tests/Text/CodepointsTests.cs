/*
 * Checks the set of code points the font atlases are built from: sample texts must be fully
 * covered, and the list must be in ascending order with no repeats.
 */
using Starlane.Engine.Raylib.Text;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Text;

public sealed class CodepointsTests
{
    [Theory]
    [InlineData("Đã show video thành công")]
    [InlineData("Tiếng Việt: ạ ả ấ ầ ẩ ẫ ậ ắ ằ ẳ ẵ ặ ẹ ẻ ẽ ế ề ể ễ ệ ỉ ị ọ ỏ ố ồ ổ ỗ ộ ớ ờ ở ỡ ợ ụ ủ ứ ừ ử ữ ự ỳ ỵ ỷ ỹ")]
    [InlineData("ơ ư Ơ Ư đ Đ ă Ă ĩ ũ — “quoted” …")]
    [InlineData("Zażółć gęślą jaźń, Ærøskøbing, Straße, €5")]
    public void The_atlas_covers_latin_and_vietnamese_text(string text) => Assert.True(Codepoints.Covers(text));

    /// <summary>
    /// A repeated or misplaced value makes the two sequences differ.
    /// </summary>
    [Fact]
    public void The_list_is_sorted_without_repeats_so_lookups_can_bisect() =>
        Assert.Equal(Codepoints.All.Distinct().Order(), Codepoints.All);
}

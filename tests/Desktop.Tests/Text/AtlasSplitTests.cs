using Velto.Desktop.Text;

namespace Velto.Desktop.Tests.Text;

public sealed class AtlasSplitTests
{
    private const int RowBytesPerPixel = 2;

    private static byte[] Numbered(int length)
    {
        var bytes = new byte[length];
        for (int i = 0; i < length; i++) bytes[i] = (byte)(i * 31 + i / 251);
        return bytes;
    }

    [Theory]
    [InlineData(256, 1024, 90)]
    [InlineData(2048, 1024, 58)]
    [InlineData(64, 256, 200)]   // taller than wide: fewer levels in the first part
    [InlineData(128, 128, 100)]  // the top and its margin fill the atlas: no cut
    public void The_first_part_holds_the_full_atlas_texels_where_its_glyphs_sample_and_joins_back_whole(int width, int height, int reach)
    {
        var split = new AtlasSplit(width, height, AtlasSplit.LevelsOf(width, height), reach);
        byte[] full = Numbered(split.FullBytes);
        byte[] first = new byte[split.FirstBytes], rest = new byte[split.RestBytes];
        split.Cut(full, first, rest);
        // A start that keeps only the first part cuts it alone, into the same bytes.
        byte[] alone = new byte[split.FirstBytes];
        split.Cut(full, alone, Span<byte>.Empty);
        Assert.Equal(first, alone);

        byte[] joined = new byte[split.FullBytes];
        split.Join(first, rest, joined);
        Assert.Equal(full, joined);

        byte[] image = new byte[split.FirstImageBytes];
        split.Expand(first, image);
        if (!split.Splits)
        {
            Assert.Equal(full, image);
            return;
        }
        Assert.True(split.FirstHeight < height && (split.FirstHeight & (split.FirstHeight - 1)) == 0);
        int fullAt = 0, firstAt = 0;
        for (int k = 0; k < split.FirstLevels; k++)
        {
            int row = Math.Max(1, width >> k) * RowBytesPerPixel;
            int fullRows = Math.Max(1, height >> k), firstRows = Math.Max(1, split.FirstHeight >> k);
            // Every row a glyph of the top can sample at this level, then the two rows sampling wraps round to.
            int sampled = Math.Min(firstRows, (reach + (1 << k) - 1) / (1 << k) + 1);
            Assert.Equal(full.AsSpan(fullAt, sampled * row).ToArray(), image.AsSpan(firstAt, sampled * row).ToArray());
            // (At the smallest levels the top fills the first part and nothing wraps to another glyph.)
            if (sampled + 3 <= firstRows)
                Assert.Equal(full.AsSpan(fullAt + (fullRows - 2) * row, 2 * row).ToArray(), image.AsSpan(firstAt + (firstRows - 2) * row, 2 * row).ToArray());
            fullAt += fullRows * row;
            firstAt += firstRows * row;
        }
    }
}

using System.Buffers;
using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    private const int JsonRoom = 16 * 1024;

    /// <summary>
    /// A digest of the board's JSON, by which client and service notice that they have drifted apart.
    /// It guards against accidents, not against cheats.
    /// </summary>
    public static int Hash(this BoardModel board)
    {
        // Every action is hashed, so the text is written into room made for a full board and encoded into a rented
        // buffer; the bytes digested are those of the board's JSON text all the same.
        var json = new StringBuilder(JsonRoom);
        using (var writer = new StringWriter(json, CultureInfo.InvariantCulture))
        {
            CoreJson.Serialize(writer, board);
        }

        var encoder = Encoding.UTF8.GetEncoder();
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(json.Length));
        var length = 0;
        foreach (var chunk in json.GetChunks())
        {
            length += encoder.GetBytes(chunk.Span, bytes.AsSpan(length), flush: false);
        }

        length += encoder.GetBytes([], bytes.AsSpan(length), flush: true);
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData(bytes.AsSpan(0, length), digest);
        ArrayPool<byte>.Shared.Return(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(digest);
    }

    public static BoardModel Copy(this BoardModel board) => board.DeepCopy();

    /// <summary>Mirrors the cells in place. The pets' own points are left for the merge to set.</summary>
    public static BoardModel MirrorHorizontally(this BoardModel board)
    {
        var grid = board.Minions;
        for (var row = 0; row < grid.Size.y; row++)
        {
            grid.Items.Reverse(row * grid.Size.x, grid.Size.x);
        }

        return board;
    }
}

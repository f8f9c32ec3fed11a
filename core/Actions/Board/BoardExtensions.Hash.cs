using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Core.Actions.Board;

public static partial class BoardExtensions
{
    /// <summary>
    /// A digest of the board's JSON, by which client and service notice that they have drifted apart.
    /// It guards against accidents, not against cheats.
    /// </summary>
    public static int Hash(this BoardModel board) =>
        BinaryPrimitives.ReadInt32LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(CoreJson.Serialize(board))));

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

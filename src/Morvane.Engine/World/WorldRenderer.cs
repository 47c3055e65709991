/*
 * Lists world nodes as they become active and draws them from back to front. NoteActivity adds an
 * entry at once, but a deactivated node's entry stays until DropInactive sweeps it out. Draw
 * sweeps first, then stores every matrix, sorts and paints, so sorting and painting use the same
 * positions.
 */
using System.Runtime.InteropServices;

namespace Morvane.Engine;

/// <summary>Keeps the active world nodes in drawing order.</summary>
internal sealed class WorldRenderer
{
    private static readonly Matrix3x2 ArtToWorld = Matrix3x2.CreateScale(1 / Camera.ArtUnitsPerWorldUnit, -1 / Camera.ArtUnitsPerWorldUnit);

    private readonly List<Entry> mEntries = [];
    /// <summary>
    /// Deactivations since the last sweep. A node that wakes before the sweep keeps its entry
    /// without lowering this, so it is no exact count.
    /// </summary>
    private int mStaleCount;

    public void NoteActivity(WorldNode node)
    {
        if (node.IsActiveInTree && !node.IsListed)
        {
            node.IsListed = true;
            mEntries.Add(new Entry(node));
        }
        else if (!node.IsActiveInTree && ++mStaleCount > mEntries.Count / 2)
        {
            // Not left to drawing alone: a minimised game plays on for hours without drawing.
            DropInactive();
        }
    }

    public void Draw(Painter painter, Camera camera)
    {
        if (mStaleCount > 0)
            DropInactive();

        var entries = CollectionsMarshal.AsSpan(mEntries);
        foreach (ref var entry in entries)
            entry.Matrix = entry.Node.WorldMatrix;
        Sort(entries);

        var toCanvas = camera.WorldToCanvasMatrix;
        foreach (ref var entry in entries)
        {
            painter.Canvas.Save();
            // Applied left to right: art to world, the node's placing, then the camera. At the
            // default camera 1/300 and 300 cancel, as do both y flips.
            painter.Concat(ArtToWorld * entry.Matrix * toCanvas);
            entry.Node.Runtime.Guard((entry.Node, painter), static drawing => drawing.Node.Draw(drawing.painter));
            painter.Canvas.Restore();
        }
    }

    // Insertion sort: stable, and linear on a list that was in order a frame ago.
    private static void Sort(Span<Entry> entries)
    {
        for (var i = 1; i < entries.Length; i++)
        {
            for (var j = i; j > 0 && entries[j].IsBehind(entries[j - 1]); j--)
                (entries[j], entries[j - 1]) = (entries[j - 1], entries[j]);
        }
    }

    private void DropInactive()
    {
        mStaleCount = 0;
        // Clearing IsListed along with the entry lets NoteActivity add the node again later.
        mEntries.RemoveAll(static entry => !(entry.Node.IsListed = entry.Node.IsActiveInTree));
    }

    private struct Entry(WorldNode node)
    {
        public readonly WorldNode Node = node;
        public Matrix3x2 Matrix;

        /// <summary>
        /// M32 is the world y, which points up, so the higher node is behind. Full ties give false
        /// and keep their order.
        /// </summary>
        public readonly bool IsBehind(in Entry other) =>
            Node.Layer != other.Node.Layer ? Node.Layer < other.Node.Layer
            : Node.Order != other.Node.Order ? Node.Order < other.Node.Order
            : Matrix.M32 > other.Matrix.M32;
    }
}

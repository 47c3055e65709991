namespace Morvane.Engine;

/// <summary>Placing a widget where it is declared. Each returns the widget.</summary>
public static class WidgetExtensions
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Its top left corner, from the parent's.</summary>
        public T At(float x, float y) => widget.Dock(Align.TopLeft, x, y);

        public T At(float x, float y, float width, float height) => widget.At(x, y).Sized(width, height);

        public T Sized(float width, float height)
        {
            widget.Size = new Vector2(width, height);
            return widget;
        }

        public T Sized(float side) => widget.Sized(side, side);

        /// <summary>Lays this point of the widget on the same point of its parent, then moves it right and down.</summary>
        public T Dock(Align anchor, float right = 0, float down = 0)
        {
            widget.Anchor = anchor;
            widget.Position = new Vector2(right, down);
            return widget;
        }

        /// <summary>Covers the parent, less a margin all round.</summary>
        public T Fill(float margin = 0) => widget.Fill(margin, margin, margin, margin);

        public T Fill(float left, float top, float right, float bottom)
        {
            widget.StretchX = (left, right);
            widget.StretchY = (top, bottom);
            return widget;
        }

        /// <summary>A strip across the parent, <paramref name="y"/> below its top.</summary>
        public T Across(float y, float height, float margin = 0)
        {
            widget.StretchX = (margin, margin);
            return widget.At(0, y, 0, height);
        }

        /// <summary>Takes no part in the parent's row, column or grid.</summary>
        public T Floating()
        {
            widget.IsFloating = true;
            return widget;
        }

        /// <summary>Keeps the pointer from what lies beneath.</summary>
        public T Blocking()
        {
            widget.BlocksPointer = true;
            return widget;
        }

        /// <summary>Lets the pointer through it and its children.</summary>
        public T PassThrough()
        {
            widget.IgnoresPointer = true;
            return widget;
        }

        public T Clicking(Action handler)
        {
            widget.OnClick(handler);
            return widget;
        }
    }
}

/*
 * Poll drains SDL's event queue, and Handle turns each event into a call on the runtime, its input
 * router or the window, with mouse positions mapped from window to canvas. FollowFocusedField
 * compares the router's focused field with the one last seen and starts or stops SDL's text input
 * to match. Both paths share mIsComposing, which keeps key presses from the game while an input
 * method is still putting text together.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Morvane.Desktop;

/// <summary>Hands the window's events to the game: the mouse is the finger, and Escape the back key.</summary>
internal sealed unsafe class WindowInput(Runtime runtime, GameWindow window)
{
    /// <summary>
    /// The field that text input was last started for; null when no field had the focus.
    /// </summary>
    private InputField? mTypingInto;
    private bool mIsComposing;

    private InputRouter Input => runtime.Input;

    public void Poll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
            // Checked after each event, so that a click which moves the focus takes effect before
            // the next key or text in the queue is handled.
            FollowFocusedField();
        }

        // With an empty queue the loop body does not run, yet the game may have moved the focus
        // since the last poll.
        FollowFocusedField();
    }

    private static EditKey? EditKeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        _ => null,
    };

    // A Thai or Korean layout gives the V key another letter, so its place counts too.
    private static bool IsPaste(in SDL_KeyboardEvent key) =>
        (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            ? key.key == SDL_Keycode.SDLK_V || key.scancode == SDL_Scancode.SDL_SCANCODE_V
            : key.key == SDL_Keycode.SDLK_INSERT && (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_QUIT:
                runtime.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                // Left on after a composition that was cut off, the flag would go on swallowing
                // key presses.
                mIsComposing = false;
                runtime.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.IsStale = true;
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.MovePointer(OnCanvas(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Input.LeavePointer();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PressPointer(OnCanvas(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.ReleasePointer(OnCanvas(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Scroll(next.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when !mIsComposing:
                Press(next.key);
                break;
            // Not held back by composing, so an Escape pressed before a composition began is still
            // released.
            case SDL_EVENT_KEY_UP when next.key.key == SDL_Keycode.SDLK_ESCAPE:
                Input.ReleaseBack();
                break;
            case SDL_EVENT_TEXT_EDITING:
                Compose(next.edit.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_INPUT:
                mIsComposing = false;
                Input.TypeText(next.text.GetText() ?? "");
                break;
        }
    }

    private Vector2 OnCanvas(float x, float y) => window.Viewport.ToCanvas(new Vector2(x, y));

    /// <summary>
    /// The order matters: Ctrl+V has to be taken as a paste before it can count as the letter V. A
    /// held key repeats for Backspace or the arrows, but Enter and letters count once per press.
    /// SDLK_A to SDLK_Z have the codes of the small letters, so the cast gives 'a' to 'z'.
    /// </summary>
    private void Press(in SDL_KeyboardEvent key)
    {
        if (key.key == SDL_Keycode.SDLK_ESCAPE)
            Input.PressBack();
        else if (IsPaste(key))
            Input.TypeText(SDL_GetClipboardText() ?? "");
        else if (EditKeyOf(key.key) is { } edit && !(key.repeat && edit == EditKey.Enter))
            Input.PressKey(edit);
        else if (!key.repeat && key.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z)
            Input.PressLetter((char)key.key);
    }

    /// <summary>While a syllable is being put together, the keys are the input method's.</summary>
    private void Compose(string composition)
    {
        // An empty composition means that none is under way any more, which gives the keys back to
        // the game.
        mIsComposing = composition.Length > 0;
        Input.Compose(composition);
    }

    /// <summary>Runs the system's text input while a field has the focus, with its candidate list beside that field.</summary>
    private void FollowFocusedField()
    {
        if (Input.FocusedField == mTypingInto)
            return;

        (mTypingInto, mIsComposing) = (Input.FocusedField, false);
        // Drops the unfinished text of the field left behind, so that it does not land in the new
        // one.
        SDL_ClearComposition(window.Handle);
        if (mTypingInto is null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        // The area is wanted in window coordinates. At scale 2 with the corner at (100, 0), a
        // field at (50, 20) of 300 by 40 becomes (200, 40) of 600 by 80.
        var (viewport, bounds) = (window.Viewport, mTypingInto.CanvasBounds);
        var (corner, size) = (viewport.ToWindow(bounds.TopLeft), bounds.Size * viewport.Scale);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }
}

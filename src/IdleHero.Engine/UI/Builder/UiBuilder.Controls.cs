/*
 * Adds the interactive controls to the builder: buttons, toggles and tabs, grids, scroll views,
 * bars, sliders and text entries. A control is created inactive, given its components, and handed
 * to Finish with a callback that builds its parts through a builder placed below it. Inside that
 * callback b.Last is the part just built, which is how a control gets references to its
 * foreground, thumb or label. Steps that depend on those parts therefore come last in the
 * callback, before Finish activates the object.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

public sealed partial class UiBuilder
{
    /// <summary>A pressable sprite; with <paramref name="text"/> it carries a child label "Label".</summary>
    public UiBuilder Button(string name, string? sprite, Vector2 at, Vector2 size, string? text = null, float fontSize = 26f,
        Color? color = null, Color? textColor = null, int depth = 0, bool enabled = true, bool active = true,
        Action? onClick = null, UiAnchor anchor = UiAnchor.None, Action<UiBuilder>? children = null)
    {
        var go = Create(name, at);
        AddSprite(go, sprite, size, color, 1f, FillMode.None, depth, blocks: true, anchor);
        var button = go.AddComponent<UiButton>();
        button.IsEnabled = enabled;
        if (onClick is not null) button.Clicked += onClick;
        return Finish(go, active, b =>
        {
            // Only null leaves the label out; an empty string still creates one, which can be
            // given text later. The caller's children come after it and must pick their own depth,
            // since this one is not handed down.
            if (text is not null) b.Label("Label", text, Vector2.Zero, fontSize, textColor, depth: depth + 1);
            children?.Invoke(b);
        });
    }

    /// <summary>
    /// An on/off switch on a sprite. <paramref name="check"/> names the sprite of its checkmark child
    /// "Checkmark" (shown while on); <paramref name="page"/> names the object it shows while on.
    /// </summary>
    public UiBuilder Toggle(string name, Vector2 at, Vector2 size, int group = 0, bool on = false, string? page = null,
        string? sprite = "ui_button", string? check = "ui_highlight", string? text = null, float fontSize = 26f,
        Color? color = null, Color? textColor = null, int depth = 0, bool active = true, Action<bool>? onChange = null,
        Action<UiBuilder>? children = null)
    {
        var go = Create(name, at);
        AddSprite(go, sprite, size, color, 1f, FillMode.None, depth, blocks: true);
        var toggle = go.AddComponent<UiToggle>();
        toggle.Group = group;
        toggle.Value = on;
        // Only the name is recorded, because the page may be built after its toggle. BindPages
        // looks it up once the whole build has run and throws KeyNotFoundException if no object
        // has that name.
        if (page is not null) _ctx.Pages.Add((toggle, page));
        return Finish(go, active, b =>
        {
            if (check is not null)
            {
                b.Sprite("Checkmark", check, Vector2.Zero, size, depth: depth + 1);
                toggle.Checkmark = b.Last.GetComponent<UiSprite>();
                // Value was set before the checkmark existed, so the state is shown again now that
                // the toggle has one.
                toggle.Show();
            }
            // Two above the sprite leaves the depth between for the checkmark; the gap stays even
            // when check is null.
            if (text is not null) b.Label("Label", text, Vector2.Zero, fontSize, textColor, depth: depth + 2);
            children?.Invoke(b);
            // Attached after the starting value is set, so that assignment cannot reach the
            // caller's handler.
            if (onChange is not null) toggle.Changed += onChange;
        });
    }

    /// <summary>A row of tabs: toggles of one radio group, each showing its page; the first starts on.</summary>
    public UiBuilder Tabs(int group, Vector2 at, Vector2 size, Vector2 step, (string Tab, string Page, string? Text)[] tabs,
        string? sprite = "ui_button", float fontSize = 26f, Color? color = null, Color? textColor = null, int depth = 0)
    {
        // With a step of (120, 0) the third tab sits 240 units right of the first. Last ends on
        // the final tab, so a following Add affects that tab alone; an empty array adds nothing
        // and leaves Last as it was.
        for (int i = 0; i < tabs.Length; i++)
            Toggle(tabs[i].Tab, at + step * i, size, group, on: i == 0, page: tabs[i].Page, sprite: sprite, text: tabs[i].Text,
                fontSize: fontSize, color: color, textColor: textColor, depth: depth);
        return this;
    }

    /// <summary>A grid with <paramref name="count"/> items built by <paramref name="item"/>, placed once built.</summary>
    public UiBuilder Grid(string name, Vector2 at, Vector2 cell, int perLine = 0, int count = 0, Action<UiBuilder, int>? item = null,
        UiDirection arrangement = UiDirection.Horizontal, bool active = true)
    {
        var go = Create(name, at);
        var grid = go.AddComponent<UiGrid>();
        grid.CellWidth = cell.X;
        grid.CellHeight = cell.Y;
        grid.MaxPerLine = perLine;
        grid.Arrangement = arrangement;
        return Finish(go, active, b =>
        {
            // Runs on b, not on this builder, so the items become children of the grid; they
            // receive indices 0 to count - 1.
            if (item is not null) b.Repeat(count, item);
            // Has to follow the items, as there is nothing to place before they exist.
            grid.Reposition();
        });
    }

    /// <summary>A clipping panel of <paramref name="size"/> whose content scrolls when dragged.</summary>
    public UiBuilder ScrollView(string name, Vector2 at, Vector2 size, int depth, UiDirection movement = UiDirection.Vertical,
        bool active = true, Action<UiBuilder>? children = null)
    {
        var go = Create(name, at);
        var panel = go.AddComponent<UiPanel>();
        // The depth given by the caller orders the panel; the widget added below has its own
        // depth, 0.
        panel.Depth = depth;
        panel.Clip = true;
        panel.ClipSize = size;
        // This widget matches the clip size and takes input, so the area between items also
        // receives the pointer.
        Setup(go.AddComponent<UiWidget>(), size, 0, UiAnchor.None, UiPivot.Center, blocks: true);
        var view = go.AddComponent<UiScrollView>();
        view.Movement = movement;
        return Finish(go, active, b =>
        {
            children?.Invoke(b);
            // Called after the children are built, so the reset works on the finished content.
            view.ResetPosition();
        });
    }

    /// <summary>A bar: a background sprite with a child "Foreground" sprite whose fill shows the value.</summary>
    public UiBuilder ProgressBar(string name, Vector2 at, Vector2 size, float value = 1f, string? back = "ui_bar_back",
        string? fill = "ui_bar_fill", Color? fillColor = null, FillMode fillMode = FillMode.Horizontal, int depth = 0, bool active = true)
    {
        var go = Create(name, at);
        // Unlike the slider's, this background does not take input, as the bar only displays a
        // value.
        AddSprite(go, back, size, null, 1f, FillMode.None, depth, blocks: false);
        var bar = go.AddComponent<UiProgressBar>();
        return Finish(go, active, b =>
        {
            b.Sprite("Foreground", fill, Vector2.Zero, size, fillColor ?? new Color(0.3f, 0.85f, 0.35f), value, fillMode, depth + 1);
            bar.Foreground = b.Last.GetComponent<UiSprite>();
            bar.Value = value;
            // Reads the value back from the bar, so the sprite shows what the bar holds, not the
            // raw argument passed to Sprite above.
            bar.Foreground!.FillAmount = bar.Value;
        });
    }

    /// <summary>A slider: a bar the player drags, with a child "Thumb".</summary>
    public UiBuilder Slider(string name, Vector2 at, Vector2 size, float value = 0f, int steps = 0, Action<float>? onChange = null,
        string? back = "ui_bar_back", string? fill = "ui_bar_fill", string? thumb = "ui_circle", Color? fillColor = null,
        int depth = 0, bool active = true)
    {
        var go = Create(name, at);
        AddSprite(go, back, size, null, 1f, FillMode.None, depth, blocks: true);
        var slider = go.AddComponent<UiSlider>();
        slider.Steps = steps;
        return Finish(go, active, b =>
        {
            b.Sprite("Foreground", fill, Vector2.Zero, size, fillColor ?? new Color(0.3f, 0.6f, 0.95f), value, FillMode.Horizontal, depth + 1);
            slider.Foreground = b.Last.GetComponent<UiSprite>();
            if (thumb is not null)
            {
                // A square 1.6 times the bar's height: on a bar 20 high it is 32, standing out 6
                // above and below when centred.
                b.Sprite("Thumb", thumb, Vector2.Zero, new Vector2(size.Y * 1.6f, size.Y * 1.6f), depth: depth + 2);
                slider.Thumb = b.Last.Transform;
            }
            slider.Value = value;
            // Foreground, thumb and value must all be set before this, since it brings the parts
            // in line with the value.
            slider.Apply();
            // Attached last, so setting up the starting value does not call the caller's handler.
            if (onChange is not null) slider.Changed += onChange;
        });
    }

    /// <summary>A text entry on a sprite with a child label "Label".</summary>
    public UiBuilder TextEntry(string name, Vector2 at, Vector2 size, float fontSize = 28f, string text = "", int maxLength = 0,
        string? sprite = "ui_frame", Color? color = null, Color? textColor = null, int depth = 0, bool active = true,
        Action<string>? onSubmit = null)
    {
        var go = Create(name, at);
        AddSprite(go, sprite, size, color, 1f, FillMode.None, depth, blocks: true);
        var entry = go.AddComponent<UiTextEntry>();
        entry.MaxLength = maxLength;
        return Finish(go, active, b =>
        {
            b.Label("Label", "", Vector2.Zero, fontSize, textColor, depth: depth + 1, children: l =>
            {
                // The caret has no sprite name and is 3 units wide, as tall as the font size and
                // in the text's colour, falling back to white as the label does.
                l.Sprite("Caret", null, Vector2.Zero, new(3f, fontSize), textColor ?? Color.White, depth: depth + 2);
                entry.Caret = l.Last.GetComponent<UiWidget>();
            });
            // This is the label, not the caret: the caret was built through l, which keeps a Last
            // of its own.
            entry.Label = b.Last.GetComponent<UiLabel>();
            // Turned off before the text is assigned, so that typed markup is kept as plain
            // characters.
            entry.Label!.Markup = false;
            // The starting text goes through the entry once its length limit, label and caret are
            // in place; the label itself was built empty.
            entry.Text = text;
            if (onSubmit is not null) entry.Submitted += onSubmit;
        });
    }
}

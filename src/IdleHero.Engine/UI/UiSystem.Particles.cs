using System.Numerics;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// Interface-space particle systems found by the layout: each is placed like a widget at its
/// object's position, and draws in its panel's turn at its own depth, inside the panel's clip.
/// </summary>
public sealed partial class UiSystem
{
    private Emitter[] _emitters = new Emitter[8];
    private long[] _emitterKeys = new long[8];
    private int[] _emitterOrder = new int[8];
    private int _emitterCount;

    private struct Emitter
    {
        public ParticleSystem System;
        public Vector2 Origin;
        public Vector2 Scale;
        public Color Tint;
        public int Clip;
        public int Panel;
        public int Sequence;
    }

    /// <summary>Interface emitters the last layout placed.</summary>
    internal int LaidOutEmitterCount => _emitterCount;

    /// <summary>Called by the layout walk for an object that carries an interface-space particle system.</summary>
    private void AddEmitter(ParticleSystem system, in UiFrame frame)
    {
        if (_emitterCount == _emitters.Length)
        {
            Array.Resize(ref _emitters, _emitterCount * 2);
            Array.Resize(ref _emitterKeys, _emitterCount * 2);
            Array.Resize(ref _emitterOrder, _emitterCount * 2);
        }
        var origin = new Vector2(frame.Origin.X + UiBox.ScreenWidth / 2, UiBox.ScreenHeight / 2 - frame.Origin.Y);
        // The sequence is the index the next widget gets: an emitter draws before the widgets of the
        // same depth that come after it in the hierarchy, as a widget in its place would.
        _emitters[_emitterCount++] = new Emitter
        {
            System = system, Origin = origin, Scale = frame.Scale, Tint = frame.Tint, Clip = frame.Clip, Panel = frame.Panel, Sequence = _count,
        };
    }

    /// <summary>Sort keys of the emitters, in the widgets' key space, and their order by key; called once
    /// the panels are ranked. Insertion sort: emitters are few and mostly found in order already.</summary>
    private void SortEmitters()
    {
        for (int i = 0; i < _emitterCount; i++)
        {
            ref var e = ref _emitters[i];
            long key = Key(_panelRank[e.Panel], e.System.Depth, e.Sequence);
            int j = i - 1;
            while (j >= 0 && _emitterKeys[j] > key)
            {
                _emitterKeys[j + 1] = _emitterKeys[j];
                _emitterOrder[j + 1] = _emitterOrder[j];
                j--;
            }
            _emitterKeys[j + 1] = key;
            _emitterOrder[j + 1] = i;
        }
    }

    /// <summary>The emitter at a place in draw order.</summary>
    private ref Emitter EmitterAt(int place) => ref _emitters[_emitterOrder[place]];

    private void EmitParticles(List<UiItem> items, in Emitter e)
    {
        UiScreenRect? clip = e.Clip >= 0 ? _clips[e.Clip] : null;
        e.System.EmitInterface(items, e.Origin, e.Scale, e.Tint, clip);
    }

    private void ClearEmitters()
    {
        Array.Clear(_emitters, 0, _emitterCount);
        _emitterCount = 0;
    }
}

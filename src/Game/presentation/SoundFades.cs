using Engine.Audio;

/// <summary>Volume ramps of the looping players, so music and hums never start or stop with a click.</summary>
internal sealed class SoundFades
{
    private readonly List<SoundFade> _fades = [];

    public bool IsFadingOut(AudioSource source)
    {
        var index = IndexOf(source);
        return index >= 0 && _fades[index].StopsAtEnd;
    }

    /// <summary>Ramps the player down to silence, then stops it and gives it back its volume.</summary>
    public void FadeOut(AudioSource source, float seconds)
    {
        if (IsFadingOut(source))
            return;
        var index = IndexOf(source);
        var restore = index >= 0 ? _fades[index].To : source.Volume;
        Replace(index, new SoundFade { Source = source, From = source.Volume, To = 0f, Seconds = seconds, Restore = restore });
    }

    /// <summary>Turns a fade out back into a rise to the volume the player had before it.</summary>
    public void FadeBack(AudioSource source, float seconds)
    {
        var index = IndexOf(source);
        if (index < 0 || !_fades[index].StopsAtEnd)
            return;
        var restore = _fades[index].Restore;
        _fades[index] = new SoundFade { Source = source, From = source.Volume, To = restore, Seconds = seconds, Restore = restore };
    }

    /// <summary>Drops any ramp of the player and leaves it at the volume the ramp was heading for (or came back to).</summary>
    public void Cancel(AudioSource source)
    {
        var index = IndexOf(source);
        if (index < 0)
            return;
        var fade = _fades[index];
        _fades.RemoveAt(index);
        source.Volume = fade.StopsAtEnd ? fade.Restore : fade.To;
    }

    public void Advance(float delta)
    {
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            var fade = _fades[i];
            fade.Elapsed += delta;
            var done = fade.Elapsed >= fade.Seconds;
            if (!done)
            {
                fade.Source.Volume = fade.From + ((fade.To - fade.From) * (fade.Elapsed / fade.Seconds));
                _fades[i] = fade;
                continue;
            }
            _fades.RemoveAt(i);
            if (fade.StopsAtEnd)
            {
                fade.Source.Stop();
                fade.Source.Volume = fade.Restore;
            }
            else
            {
                fade.Source.Volume = fade.To;
            }
        }
    }

    private void Replace(int index, SoundFade fade)
    {
        if (index >= 0)
            _fades[index] = fade;
        else
            _fades.Add(fade);
    }

    private int IndexOf(AudioSource source)
    {
        for (var i = 0; i < _fades.Count; i++)
        {
            if (_fades[i].Source == source)
                return i;
        }
        return -1;
    }
}

/// <summary>A sound event that plays its clips in turn, starting over after the last.</summary>
public class SequentialSoundItemTumblix : SoundItemTumblix
{
    public AudioClip[] m_sound_files = [];

    private AudioClip? m_current_sound;
    private int i;

    public override AudioClip? get_sound_file()
    {
        if (i >= m_sound_files.Length)
            i = 0;
        if (m_sound_files.Length == 0)
            return null;
        m_current_sound = m_sound_files[i];
        i++;
        return m_current_sound;
    }

    public override AudioClip? get_sound_file_current() => m_current_sound;
}

/// <summary>A sound event that picks one of its clips at random each time.</summary>
public class RandomSoundItemTumblix : SoundItemTumblix
{
    public AudioClip[] m_sound_files = [];

    private AudioClip? m_current_sound;

    public override AudioClip? get_sound_file()
    {
        if (m_sound_files.Length == 0)
            return null;
        m_current_sound = m_sound_files[RandomHelper.random(0, m_sound_files.Length, SoundManagerTumblix.PICK_STREAM)];
        return m_current_sound;
    }

    public override AudioClip? get_sound_file_current() => m_current_sound;
}

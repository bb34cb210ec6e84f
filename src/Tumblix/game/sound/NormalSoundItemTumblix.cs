/// <summary>A sound event with one clip.</summary>
public class NormalSoundItemTumblix : SoundItemTumblix
{
    public AudioClip? m_sound_file;

    public override AudioClip? get_sound_file() => m_sound_file;

    public override AudioClip? get_sound_file_current() => m_sound_file;
}

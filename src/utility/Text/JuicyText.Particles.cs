namespace BriskoGames;

// Compiled once the engine's ParticleSystem is on main (see Brisko.Utility.csproj).
public partial class JuicyText
{
    [SerializeField] private ParticleSystem? _particleToPlay;

    /// <summary>A particle effect fired by pops that ask for one.</summary>
    public ParticleSystem? ParticleToPlay
    {
        get => _particleToPlay;
        set => _particleToPlay = value;
    }

    partial void PlayParticle()
    {
        if (Object.IsAlive(_particleToPlay)) _particleToPlay!.Play();
    }
}

using Grovan.Engine;
using Grovan.Engine.Audio;
using Grovan.Engine.Timing;
using Grovan.Game.Catalogue;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Sound;

// The loop that fades in while the brush is down and out after it is lifted.
public sealed partial class AudioManager
{
    private const float BrushFadeSeconds = 0.5f;

    private readonly AudioSource _brushSource = new() { Loop = true };
    private readonly Dictionary<ElementMaterialId, AudioClip> _brushSfxDictionary = [];
    private readonly Dictionary<ElementMaterialId, Category> _elementCategoryMap = [];
    private float _brushVolume;
    private bool _isPlayingBrushSound;
    private Sequence? _startBrushVolumeFade;
    private Sequence? _stopBrushVolumeFade;

    /// <summary>Chooses the element's own loop, else its category's, without starting it.</summary>
    public void SwitchBrushSound(ElementMaterialId materialId)
    {
        IReadOnlyList<AudioClip?> categoryClips = sounds.CategoryClip;
        if (_brushSfxDictionary.TryGetValue(materialId, out AudioClip? ownClip))
            _brushSource.Clip = ownClip;
        else if (!_elementCategoryMap.TryGetValue(materialId, out Category category))
            _brushSource.Clip = categoryClips[0];
        else if ((int)category < categoryClips.Count)
            _brushSource.Clip = categoryClips[(int)category] ?? categoryClips[0];
        else
            Log.Error($"There is no brush loop for the category {category}.");
    }

    public void StartBrushVolume()
    {
        if (TryTurnBrushSound(isWanted: true))
            _startBrushVolumeFade = StartSequence(FadeBrushIn);
    }

    public void StopBrushVolume()
    {
        // A stroke may be ended by the scene's own end, when no sequence can start any more.
        if (!IsEnabled)
            SilenceBrush();
        else if (TryTurnBrushSound(isWanted: false))
            _stopBrushVolumeFade = StartSequence(FadeBrushOut);
    }

    /// <summary>Ends the loop without a fade. Whatever stops game time must call this, or a fade would hang half done.</summary>
    public void SilenceBrush()
    {
        _isPlayingBrushSound = false;
        StopBrushFades();
        SetBrushLevel(0);
        _brushSource.Stop();
    }

    private void IndexBrushLoops()
    {
        foreach (BrushAudioElement loop in sounds.BrushSoundBuffer)
            _brushSfxDictionary.Add(loop.materialId, loop.audioClip);

        foreach (CataloguePage page in elementPages)
        {
            foreach (ShopItemSO item in page.Items.Where(item => item.elementCreateId != ElementMaterialId.Spout))
                _elementCategoryMap.Add(item.elementCreateId, page.Category);
        }
    }

    /// <returns>False if the loop is on that course already.</returns>
    private bool TryTurnBrushSound(bool isWanted)
    {
        if (_isPlayingBrushSound == isWanted)
            return false;

        _isPlayingBrushSound = isWanted;
        StopBrushFades();
        return true;
    }

    private void StopBrushFades()
    {
        _startBrushVolumeFade?.Stop();
        _stopBrushVolumeFade?.Stop();
    }

    private async Task FadeBrushIn()
    {
        if (!_brushSource.IsPlaying)
            _brushSource.Play();

        while (_brushVolume < 1)
        {
            SetBrushLevel(_brushVolume + Time.DeltaTime / BrushFadeSeconds);
            await Flow.EndOfFrame();
        }
    }

    private async Task FadeBrushOut()
    {
        while (_brushVolume > 0)
        {
            SetBrushLevel(_brushVolume - Time.DeltaTime / BrushFadeSeconds);
            await Flow.EndOfFrame();
        }

        _brushSource.Stop();
    }

    private void SetBrushLevel(float level)
    {
        _brushVolume = Math.Clamp(level, 0, 1);
        _brushSource.Volume = _brushVolume * _userData.Sound;
    }
}

using System.Collections;

namespace PrimalScope.Game;

/// <summary>A timed loading screen: after a few seconds it moves on to the menu, the scene at build position 1.</summary>
public class Ads_Loading : Behaviour
{
    public const float Hold = 5f;
    public const int NextScenePosition = 1;

    protected override void Start() => StartCoroutine(Wait());

    private static IEnumerator Wait()
    {
        yield return new WaitForSeconds(Hold);
        SceneManager.LoadScene(NextScenePosition);
    }
}

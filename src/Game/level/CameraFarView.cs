namespace PrimalScope.Game;

/// <summary>
/// Gives the camera on its object a view distance per render layer, on the first frame: small props can stop well
/// before the far plane while everything else is drawn to it.
/// </summary>
public class CameraFarView : Behaviour
{
    /// <summary>One layer's view distance.</summary>
    public sealed class CameraFarValues
    {
        /// <summary>Render layer, 0 to 31; any other number is ignored.</summary>
        public int LayerNumber;

        /// <summary>View distance for that layer; 0 keeps the camera's own far distance.</summary>
        public float CameraFar;
    }

    /// <summary>The distances; where several name one layer, the last one counts.</summary>
    public CameraFarValues[] cameraLayersValues = [];

    private Camera? thisCam;
    private float[] cullLayerDistanceArray = new float[Camera.LayerCount];

    protected override void Start()
    {
        thisCam = GetComponent<Camera>();
        cullLayerDistanceArray = new float[Camera.LayerCount];
        for (var layer = 0; layer < cullLayerDistanceArray.Length; layer++)
        {
            foreach (var entry in cameraLayersValues)
                if (entry != null && entry.LayerNumber == layer) cullLayerDistanceArray[layer] = entry.CameraFar;
        }
        if (thisCam != null) thisCam.LayerCullDistances = cullLayerDistanceArray;
    }
}

namespace Morva.Game.Horses;

/// <summary>A dresser for a model without variants, which hides the parts that two special bodies replace.</summary>
public sealed class NewHorseSetTexture : HorseDresser
{
    public override void SetBodySkin(string textureName)
    {
        base.SetBodySkin(textureName);
        m_saddleMeshRenderer?.SetActive(textureName != "body_d_049");
        m_bodyMeshRenderer?.SetActive(textureName != "body_d_049");
        m_hairMeshRenderer?.SetActive(textureName != "body_s_048");
    }

    // This model has no number plates and no armour to bind.
    public void SetNumber(int idNumber) { }

    public void SetRoot() { }
}

/// <summary>Steps through pairs of coat and mane textures on a horse that can be turned.</summary>
public sealed class TestHorseTexture : Component
{
    public required Texture[] m_bodys;
    public required Texture[] m_hairs;
    public required Button m_nextBtn;
    public required Button m_preBtn;
    public required Renderer bodyMat;
    public required Renderer hairMat;
    public required SceneObject horse;
    public required Label infoTxt;

    /// <summary>Degrees a frame.</summary>
    public float speedRotate = 10;

    private int curId;
    private bool isRotate;
    private float curSpeedRotate;

    public void RotateLeft() => Turn(speedRotate);

    public void RotateRight() => Turn(-speedRotate);

    public void up() => isRotate = false;

    protected override void Awake()
    {
        m_nextBtn.Clicked.Add(() => Show(curId + 1));
        m_preBtn.Clicked.Add(() => Show(curId - 1));
    }

    protected override void Update()
    {
        if (isRotate)
            horse.Rotate(0, curSpeedRotate, 0);
    }

    protected override void OnDestroy()
    {
        m_nextBtn.Clicked.RemoveAll();
        m_preBtn.Clicked.RemoveAll();
    }

    private void Turn(float degrees)
    {
        curSpeedRotate = degrees;
        isRotate = true;
    }

    private void Show(int pair)
    {
        curId = Maths.Clamp(pair, 0, m_bodys.Length - 1);
        ChangeTextureRuntime.SetMainSkinTexture(bodyMat, m_bodys[curId]);
        ChangeTextureRuntime.SetMainSkinTexture(hairMat, m_hairs[curId]);
        infoTxt.Text = m_bodys[curId].Name;
    }
}
